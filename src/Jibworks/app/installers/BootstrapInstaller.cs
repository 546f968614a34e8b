/*
 * Binds the controller that picks the first scene, created eagerly through NonLazy.
 */
using Jibworks.App.Scenes;
using Jibworks.Core.Scenes;
using Jibworks.Engine.Composition;

namespace Jibworks.App.Installers;

public sealed class BootstrapInstaller : Installer
{
    public override void InstallBindings() => Container.Bind<BootstrapController>().AsSingle().NonLazy();
}
