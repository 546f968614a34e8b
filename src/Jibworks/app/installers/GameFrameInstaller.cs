/*
 * Binds a lazily created frame controller and an AsyncProcessor component that gets its own new
 * object straight away.
 */
using Jibworks.Core.Scenes;
using Jibworks.Engine.Composition;

namespace Jibworks.App.Installers;

public sealed class GameFrameInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.Bind<AsyncProcessor>().FromNewComponentOnNewObject("AsyncProcessor").AsSingle().NonLazy();
        Container.Bind<GameFrameController>().AsSingle();
    }
}
