/*
 * Queues the three garage dialogs on the canvas and binds each as a single instance, made without
 * waiting for a request. The garage's buttons resolve them by type on the click. Without a canvas
 * nothing is bound, the Escape handler included.
 */
using Jibworks.Dad.Ui;
using Jibworks.Engine.Composition;
using Jibworks.Engine.Ui;

namespace Jibworks.Manufacture.Ui;

/// <summary>The garage's pause, errors and clear dialogs, over everything else on the canvas.</summary>
public sealed class ManufactureUiInstaller : Installer
{
    public override void InstallBindings()
    {
        var canvas = Container.TryResolve<Canvas>();
        if (canvas == null) return;
        var pause = Container.InstantiatePrefabLater(ManufactureHudTemplate.PauseDlg(), canvas);
        Container.Bind<PauseManufactureDlg>().FromMethod(c => c.InjectPanel<PauseManufactureDlg>(pause)).AsSingle().NonLazy();
        var errors = Container.InstantiatePrefabLater(ManufactureHudTemplate.ErrorsDlg(), canvas);
        Container.Bind<ErrorsManufactureDlg>().FromMethod(c => c.InjectPanel<ErrorsManufactureDlg>(errors)).AsSingle().NonLazy();
        var clear = Container.InstantiatePrefabLater(ManufactureHudTemplate.ClearDlg(), canvas);
        Container.Bind<ClearManufactureDlg>().FromMethod(c => c.InjectPanel<ClearManufactureDlg>(clear)).AsSingle().NonLazy();
        // Bound by its interfaces too, so that it is known as an IInitializable: its Initialize is
        // what ties Escape to the pause dialog.
        Container.BindInterfacesAndSelfTo<EscapePauseManufacture>().AsSingle().NonLazy();
    }
}
