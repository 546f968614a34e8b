using Jibworks.Engine.Composition;

namespace Jibworks.Sfx;

public sealed class SfxInstaller : Installer
{
    public override void InstallBindings() => Container.Bind<SfxController>().AsSingle().NonLazy();
}
