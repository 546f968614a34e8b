using Jibworks.Engine.Composition;

namespace Jibworks.Sfx;

/// <summary>The scene's sound controller, made with the scene so that every button and effect finds it.</summary>
public sealed class SfxInstaller : Installer
{
    public override void InstallBindings() => Container.Bind<SfxController>().AsSingle().NonLazy();
}
