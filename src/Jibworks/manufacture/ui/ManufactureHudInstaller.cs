/*
 * Queues the garage HUD on the canvas, binds the money panel found inside it, and binds the view
 * area that frames the build. Without a canvas it binds nothing.
 */
using Jibworks.Dad.Ui;
using Jibworks.Engine.Composition;
using Jibworks.Engine.Ui;

namespace Jibworks.Manufacture.Ui;

/// <summary>The garage's balance, pause button and storage buttons; first on the canvas, under every panel.</summary>
public sealed class ManufactureHudInstaller : Installer
{
    public override void InstallBindings()
    {
        var canvas = Container.TryResolve<Canvas>();
        if (canvas == null) return;
        var hud = Container.InstantiatePrefabLater(ManufactureHudTemplate.Hud(), canvas);
        Container.Bind<MoneyPanelManufactureUi>().FromMethod(c =>
        {
            c.InjectPanel<RectTransform>(hud);
            // The panel sits on a child of the HUD, not on its root, so it is searched for,
            // inactive children included.
            return hud.Root.GetComponentInChildren<MoneyPanelManufactureUi>(includeInactive: true)!;
        }).AsSingle().NonLazy();
        Container.Bind<IBuildViewArea>().FromMethod(_ => new GarageViewArea(canvas)).AsSingle();
    }
}
