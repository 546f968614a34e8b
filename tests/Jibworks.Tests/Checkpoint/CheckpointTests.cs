using Jibworks.Checkpoint;
using Jibworks.Core.Types;
using Jibworks.Player;
using Jibworks.Stage;
using Jibworks.Tests.Stage;
using Jibworks.Ui;
using static Jibworks.Tests.Stage.LevelMaps;
using static Jibworks.Tests.Stage.MapFixture;

namespace Jibworks.Tests.Checkpoint;

/// <summary>Where a stage starts after checkpoints were reached, and how reaching one is saved.</summary>
public class CheckpointTests
{
    // Checkpoints 1, 2, 3 along the road; the crane's bounds do not reach the first from the start.
    private static readonly float[] Flags = { 16, 30, 44 };

    private static System.Text.Json.Nodes.JsonObject Way(StageType stage = StageType.EasyLoading, params int[] numbers) =>
        Flat(stage, numbers.Select((n, i) => Thing(10 + i, "Checkpoint", Flags[n - 1], Road, Prop("number", "int", n))).ToArray());

    private static string Record(params (int Id, StageType Stage)[] reached) =>
        "{\"_money\":0.0,\"_checkpointsData\":[" + string.Join(",", reached.Select(r => $"{{\"Id\":{r.Id},\"StageType\":{(int)r.Stage},\"IsActive\":true}}")) +
        "],\"_isFirstTimeRun\":false}";

    public static TheoryData<int[], (int, StageType)[], float> Starts => new()
    {
        // checkpoints the stage has, the player's records in the order reached, where the crane is built
        { [1, 2, 3], [], StartX },
        { [1, 2, 3], [(1, StageType.EasyLoading), (3, StageType.EasyLoading)], Flags[2] },
        // the latest record wins even when it is an earlier checkpoint reached again on a later visit
        { [1, 2, 3], [(3, StageType.EasyLoading), (2, StageType.EasyLoading)], Flags[1] },
        // checkpoint 3 is no longer in the stage: the record before it holds
        { [1, 2], [(1, StageType.EasyLoading), (3, StageType.EasyLoading)], Flags[0] },
        // another stage's records are not this stage's
        { [1, 2, 3], [(1, StageType.EasyLoading), (3, StageType.Potholes)], Flags[0] },
        { [1, 2, 3], [(2, StageType.Hill)], StartX },
    };

    [Theory]
    [MemberData(nameof(Starts))]
    public void The_stage_starts_at_the_checkpoint_of_the_latest_record_it_still_has(int[] numbers, (int, StageType)[] records, float startX)
    {
        using var level = new StageLevel(Way(StageType.EasyLoading, numbers), Record(records));
        Assert.Equal(startX, level.Resolve<StageView>().PlayerStart.Position.X, 3);
        level.AssertBuiltAt(startX);
        // Those reached before stand with their flag up and are not saved again.
        var repository = level.Resolve<CheckpointsRepository>();
        Assert.Equal(numbers, repository.Items.Select(c => c.View.Id));
        foreach (var c in repository.Items)
            Assert.Equal(records.Any(r => r.Item1 == c.View.Id && r.Item2 == StageType.EasyLoading), c.View.ShowsActive);
    }

    [Fact]
    public void Reaching_a_checkpoint_saves_it_once_and_the_next_start_is_there()
    {
        string record;
        using (var level = new StageLevel(Way(StageType.EasyLoading, 1, 2)))
        {
            var first = level.Resolve<CheckpointsRepository>().Items[0];
            Assert.False(first.IsActive);
            level.DriveRightTo(Flags[0] - 2);
            Assert.True(first.IsActive);
            Assert.True(first.View.ShowsActive);
            var prompt = Assert.Single(level.Prompts(), p => level.MessageOf(p) == CheckpointController.SavedMsg);
            Assert.True(prompt.IsFlyingOut);

            // Back and through it again: nothing more is saved.
            level.Hold(Jibworks.Engine.Input.Key.A, 2.5f);
            level.DriveRightTo(Flags[0] - 2);
            var saved = Assert.Single(level.StoredPlayer().CheckpointsData);
            Assert.Equal((1, StageType.EasyLoading, true), (saved.Id, saved.StageType, saved.IsActive));
            record = File.ReadAllText(Path.Combine(level.DataFolder, "Player.json"));
        }
        using var again = new StageLevel(Way(StageType.EasyLoading, 1, 2), record);
        again.AssertBuiltAt(Flags[0]);
        var restarted = again.Resolve<CheckpointsRepository>().Items[0];
        Assert.True(restarted.View.ShowsActive);
        again.Hold(Jibworks.Engine.Input.Key.D, 1);
        Assert.Single(again.StoredPlayer().CheckpointsData);
    }
}
