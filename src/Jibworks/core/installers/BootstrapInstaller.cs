/*
 * Binds a single BootstrapController eagerly, so it is built without being asked for.
 */
using Jibworks.Core.Scenes;
using Jibworks.Engine.Composition;

namespace Jibworks.Core.Installers;

public sealed class BootstrapInstaller : Installer
{
    public override void InstallBindings() => Container.Bind<BootstrapController>().AsSingle().NonLazy();
}
