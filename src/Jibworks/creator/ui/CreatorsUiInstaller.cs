using Jibworks.Dad.Ui;
using Jibworks.Engine.Composition;
using Jibworks.Engine.Ui;
using Jibworks.Rope;
using Jibworks.Spring;

namespace Jibworks.Creator.Ui;

/// <summary>
/// The ropes and springs interface of the garage: the list of rope and spring buttons and the statistics dialog.
/// Install it after the rope and spring installers; a garage without a canvas (tests of the logic) gets none.
/// </summary>
public sealed class CreatorsUiInstaller : Installer
{
    public override void InstallBindings()
    {
        var canvas = Container.TryResolve<Canvas>();
        if (canvas == null) return;
        var ropes = Container.Resolve<RopesStaticRepository>();
        var springs = Container.Resolve<SpringsStaticRepository>();
        var list = Container.InstantiatePrefabLater(CreatorsListTemplate.Create(ropes, springs), canvas);
        Container.Bind<CreatorsListUi>().FromMethod(c => c.InjectPanel<CreatorsListUi>(list)).AsSingle().NonLazy();
        var stats = Container.InstantiatePrefabLater(RopeSpringStatsDlgTemplate.Create(), canvas);
        Container.Bind<RopeSpringStatsDlg>().FromMethod(c => c.InjectPanel<RopeSpringStatsDlg>(stats)).AsSingle().NonLazy();
    }
}
