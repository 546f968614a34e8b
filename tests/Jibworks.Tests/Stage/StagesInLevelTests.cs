/*
 * Opens each stage of the play order in a GameHarness and compares the running level with the same
 * map loaded separately from the assets. Objects are checked through the scene's repositories
 * where the test resolves one, and otherwise by counting their views in the scene.
 */
using Jibworks.Art;
using Jibworks.Background;
using Jibworks.Checkpoint;
using Jibworks.Collectable;
using Jibworks.App.Boot;
using Jibworks.Core.Types;
using Jibworks.Ground;
using Jibworks.Sign;
using Jibworks.Stage;
using Jibworks.Stage.Maps;
using Jibworks.Tests.Harness;

namespace Jibworks.Tests.Stage;

/// <summary>Every shipped stage opened in the real level as --stage opens it: laid out from its map, with its mood.</summary>
public class StagesInLevelTests
{
    /// <summary>
    /// Rows come from the templates' own play order, so a stage added there is tested without a
    /// change here.
    /// </summary>
    public static TheoryData<StageType> Stages => new(Jibworks.Stage.Templates.StageTemplates.PlayOrder);

    [Theory]
    [MemberData(nameof(Stages))]
    public void A_stage_opens_on_its_map_with_every_object_of_it(StageType stage)
    {
        var map = StageMapStore.InAssets(AssetLocator.AssetsFolder()).Load(stage);
        using var game = new GameHarness(stage: stage.ToString());
        game.RunUntilScene("Construction");
        game.Wait(1f);

        var scene = GameScenes.Current!;
        var view = scene.Resolve<StageView>();
        Assert.Equal(stage, view.StageType);
        Assert.Equal(map.Mood, scene.Resolve<BgCreatorController>().Background!.BgType);
        Assert.Equal(map.Ground.Count, scene.Resolve<GroundsRepository>().Cnt);
        // Compares the numbers in sequence, so checkpoints created in another order than the map's
        // fail as well.
        Assert.Equal(map.Checkpoints.Select(c => c.Number), scene.Resolve<CheckpointsRepository>().Items.Select(c => c.View.Id));
        Assert.Equal(map.Collectables.Count, Count<MoneyCollectableView>(game));
        Assert.Equal(map.Signs.Count, Count<MsgSignView>(game));
        Assert.Equal(map.Switches.Count, Count<GroundSwitchView>(game));
        Assert.Equal(map.Hills.Count, Count<HillView>(game));
        // The crane stands at the start, on the ground, inside the stage.
        var crane = scene.Resolve<Jibworks.Crane.CraneController>().Generator.FollowTo!.Position;
        // The level has already run for a second, so a range is allowed: with a start at height
        // 10, the crane may be between 9.5 and 13.
        Assert.InRange(crane.X, map.Start.X - 4, map.Start.X + 4);
        Assert.InRange(crane.Y, map.Start.Y - 0.5f, map.Start.Y + 3);
    }

    /// <summary>
    /// Looks through the scene that is current at the time of the call, so it is only meaningful
    /// once the level has opened.
    /// </summary>
    private static int Count<T>(GameHarness game) where T : class
    {
        var all = new List<T>();
        game.Scene.FindAll(all);
        return all.Count;
    }
}
