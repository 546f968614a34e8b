using Jibworks.Core.Config;
using Jibworks.Core.Scenes;
using Jibworks.Core.Types;
using Jibworks.Engine.Composition;
using Jibworks.Engine.Diagnostics;

namespace Jibworks.Stage;

/// <summary>
/// The stage a level (or the main menu) shows: the chosen one, the first-run stage when nothing was chosen yet, or
/// the menu's own display stage. A stage without a template of its own opens as the proving ground.
/// </summary>
public sealed class StagesConstructionInstaller : Installer
{
    public StagesConstructionInstaller(StageType stageType = StageType.ProvingGround, StageType firstTimeStartStage = StageType.EasyLoading)
    {
        StageType = stageType;
        FirstTimeStartStage = firstTimeStartStage;
    }

    /// <summary>The stage the main menu shows (and a test run plays when nothing was chosen).</summary>
    public StageType StageType { get; }

    /// <summary>The stage of a level opened before any stage was chosen (the very first start).</summary>
    public StageType FirstTimeStartStage { get; }

    /// <summary>
    /// The stage a scene shows: a level the chosen stage, the main menu always its own display stage
    /// (<paramref name="authored"/>); a level opened before any stage was chosen the first-run stage, or the
    /// authored one in test mode.
    /// </summary>
    public static StageType Choose(SceneType scene, StageType chosen, StageType authored, StageType firstRun, bool testMode)
    {
        var stage = chosen != StageType.Undefined && scene != SceneType.MainMenu ? chosen : authored;
        if (!testMode && scene == SceneType.Construction && chosen == StageType.Undefined) stage = firstRun;
        return stage;
    }

    public override void InstallBindings()
    {
        var repository = Container.TryResolve<StagesStaticRepository>() ?? new StagesStaticRepository();
        var chosen = Container.TryResolve<StageInGameData>()?.StageType ?? StageType.Undefined;
        var scene = Container.TryResolve<SceneSettings>()?.SceneType ?? SceneType.Undefined;
        var stage = Choose(scene, chosen, StageType, FirstTimeStartStage, ConfigModel.TEST_MODE);
        if (!repository.Has(stage))
        {
            Log.Info($"Stage {stage} has no template: the level opens on the proving ground");
            stage = StageType.ProvingGround;
        }
        Container.BindInstance(stage);
        Container.BindFactory<StageView>(repository.Get(stage)!).WithInstaller<StageInstaller>();
        Container.Bind<StageView>().FromMethod(c => c.Resolve<UnitFactory<StageView>>().Create()).AsSingle().NonLazy();
        Container.Bind<StageController>().FromMethod(c => c.Resolve<StageView>().Controller).AsSingle();
        // The stage's objects are made from its map as soon as it stands in the scene, before the crane.
        Container.Bind<Loading.StageLoader>().AsSingle().NonLazy();
    }
}
