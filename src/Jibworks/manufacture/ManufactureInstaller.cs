using Jibworks.Engine.Composition;

namespace Jibworks.Manufacture;

/// <summary>Opening the garage with the stored build, and the check on leaving. Install it last: the load runs
/// once everything else in the garage exists.</summary>
public sealed class ManufactureInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.Bind<ManufactureErrorsCheckerModel>().AsSingle();
        Container.Bind<ManufactureStageBuilderModel>().AsSingle().NonLazy();
        Container.BindInterfacesAndSelfTo<Ui.ManufactureDlgsInFront>().AsSingle().NonLazy();
    }
}
