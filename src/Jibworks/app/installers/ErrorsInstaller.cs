/*
 * Binds a single errors model, plus two controllers that are created without waiting for anything
 * to request them.
 */
using Jibworks.Engine.Composition;
using Jibworks.Error;

namespace Jibworks.App.Installers;

public sealed class ErrorsInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.Bind<GlobalErrorsModel>().AsSingle();
        Container.Bind<GlobalErrorsController>().AsSingle().NonLazy();
        Container.BindInterfacesAndSelfTo<SaveNoticesController>().AsSingle().NonLazy();
    }
}
