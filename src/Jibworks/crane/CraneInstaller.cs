using Jibworks.Core.Scenes;
using Jibworks.Core.Types;
using Jibworks.Engine.Composition;
using Jibworks.Storage;

namespace Jibworks.Crane;

/// <summary>
/// One crane's composition, on the crane template: its controller, generator, model, root view and bounds; then
/// what drives it, by scene: the player's controls, rope reset and sounds in a level, the random driver and its tap
/// in the main menu.
/// </summary>
public sealed class CraneInstaller : UnitInstaller
{
    /// <summary>The build a crane is made from, read when its generator is made.</summary>
    public sealed class Settings
    {
        public DadSaveData DadSaveData = new();
    }

    public override void InstallBindings()
    {
        Container.BindInterfacesAndSelfTo<CraneController>().AsSingle();
        Container.Bind<CraneGeneratorModel>().AsSingle();
        Container.Bind<CraneModel>().AsSingle();
        Container.Bind<CraneView>().FromComponentOn(Root);
        Container.Bind<CraneBoundsView>().FromNewComponentOnNewObject(nameof(CraneBoundsView)).NonLazy();
        Container.Bind<CraneStressView>().FromNewComponentOn(Root).NonLazy();

        var scene = Container.TryResolve<SceneSettings>()?.SceneType ?? SceneType.Undefined;
        if (scene == SceneType.MainMenu)
        {
            Container.BindInterfacesAndSelfTo<CraneRandomMoveAiController>().AsSingle().NonLazy();
            Container.BindInterfacesAndSelfTo<CraneMainMenuTapController>().AsSingle();
            Container.Bind<CraneMainMenuTapView>().FromNewComponentOn(Root).NonLazy();
        }
        else if (scene == SceneType.Construction)
        {
            Container.BindInterfacesAndSelfTo<CranePlayerController>().AsSingle().NonLazy();
            Container.BindInterfacesAndSelfTo<CraneRopeResetController>().AsSingle().NonLazy();
            Container.BindInterfacesAndSelfTo<CraneSfxController>().AsSingle().NonLazy();
            Ui.CranePlayerControlsUiInstaller.Install(Container);
        }
    }
}
