using Jibworks.Engine.Composition;

namespace Jibworks.Screenshots;

/// <summary>The screenshot key of a scene with a message panel.</summary>
public sealed class ScreenshotsInstaller : Installer
{
    public override void InstallBindings() =>
        Container.Bind<ScreenshotKeyView>().FromNewComponentOnNewObject(nameof(ScreenshotKeyView)).AsSingle().NonLazy();
}
