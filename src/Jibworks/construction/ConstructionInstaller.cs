/*
 * Binds the pause dialog, the stress view model and the two controllers that run the level;
 * NonLazy creates both controllers without waiting for another object to ask for them.
 */
using Jibworks.Construction.Ui;
using Jibworks.Crane;
using Jibworks.Dad.Ui;
using Jibworks.Engine.Composition;
using Jibworks.Engine.Ui;
using Jibworks.Ui;

namespace Jibworks.Construction;

/// <summary>The level's flow and its pause dialog; install it last, once the stage and the crane are bound.</summary>
public sealed class ConstructionInstaller : Installer
{
    public override void InstallBindings()
    {
        var canvas = Container.TryResolve<Canvas>();
        // With no canvas the dialog stays unbound, and ConstructionController, whose pause
        // parameter is optional, runs without it.
        if (canvas != null)
        {
            var pause = Container.InstantiatePrefabLater(ConstructionUiTemplates.PauseDlg, canvas);
            Container.BindInterfacesAndSelfTo<PauseConstructionDlg>().FromMethod(c => c.InjectPanel<PauseConstructionDlg>(pause)).AsSingle().NonLazy();
        }
        Container.Bind<StressViewModel>().AsSingle();
        Container.Bind<Player.PlayerConstructionController>().AsSingle().NonLazy();
        Container.BindInterfacesAndSelfTo<ConstructionController>().AsSingle().NonLazy();
    }
}
