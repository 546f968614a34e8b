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
        // Made now, injected when their bindings are first asked for (the list asks for the drag model).
        var stats = Container.InstantiatePrefabLater(DadItemStatsDlgTemplate.Create(), canvas);
        Container.Bind<DadItemStatsDlg>().FromMethod(c => c.InjectPanel<DadItemStatsDlg>(stats)).AsSingle().NonLazy();
        var list = Container.InstantiatePrefabLater(CranePartDadItemsListTemplate.Create(), canvas);
        Container.Bind<CranePartDadItemsListUi>().FromMethod(c => c.InjectPanel<CranePartDadItemsListUi>(list)).AsSingle().NonLazy();
        Container.BindInterfacesAndSelfTo<DadItemSettingsPanels>().AsSingle().NonLazy();
    }
}
