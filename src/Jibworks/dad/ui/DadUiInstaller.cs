using Jibworks.Engine.Composition;
using Jibworks.Engine.Ui;
using Jibworks.Ui;

namespace Jibworks.Dad.Ui;

/// <summary>The garage's part interface: the parts list, the statistics dialog and the item settings panel.</summary>
public sealed class DadUiInstaller : Installer
{
    public override void InstallBindings()
    {
        var canvas = Container.TryResolve<Canvas>();
        if (canvas == null) return; // a garage composed without an interface (tests of the parts alone)
        // Built now, injected and placed on the canvas in this order once the garage's composition completes.
        var list = Container.InstantiatePrefabLater(CranePartDadItemsListTemplate.Create(), canvas);
        Container.Bind<CranePartDadItemsListUi>().FromMethod(c => c.InjectPanel<CranePartDadItemsListUi>(list)).AsSingle().NonLazy();
        var stats = Container.InstantiatePrefabLater(DadItemStatsDlgTemplate.Create(), canvas);
        Container.Bind<DadItemStatsDlg>().FromMethod(c => c.InjectPanel<DadItemStatsDlg>(stats)).AsSingle().NonLazy();
        Container.BindInterfacesAndSelfTo<DadItemSettingsPanels>().AsSingle().NonLazy();
    }
}
