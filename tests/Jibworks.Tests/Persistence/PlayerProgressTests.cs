/*
 * Exercises PlayerModel against a store in a temporary folder: money, deliveries, finished stages,
 * checkpoints, tutorial steps and the first-run flag. Each test takes its own model and folder
 * from Fresh, drives the model through its public methods, then checks its state, its events or
 * the text left under SAVE_KEY. The folder is held in a using variable, so it is disposed when the
 * test ends and no test sees another's record.
 */
using Jibworks.Core.Types;
using Jibworks.Player;
using Jibworks.Tests.Harness;

namespace Jibworks.Tests.Persistence;

public class PlayerProgressTests
{
    private sealed class Cargo : IDeliveredCargo
    {
        public CargoType CargoType { get; init; }
        public float Price { get; init; }
    }

    /// <summary>
    /// The model saves through the folder's own store, so both are returned together; the caller
    /// owns the folder and must dispose it.
    /// </summary>
    private static (PlayerModel Model, TempFolder Temp) Fresh()
    {
        var temp = new TempFolder();
        return (new PlayerModel { Store = temp.Store }, temp);
    }

    [Fact]
    public void Money_is_enough_when_equal_and_every_change_is_saved_then_announced()
    {
        var (player, temp) = Fresh();
        using var _ = temp;
        var seen = new List<(float Amount, string? Stored)>();
        // The handler reads the store while the event is being raised, so each pair shows what was
        // already saved at that moment. An event raised before the save would capture the older
        // text and fail the Contains checks below.
        player.OnMoneyChange += m => seen.Add((m, temp.Store.GetString(PlayerModel.SAVE_KEY)));
        player.AddMoney(10);
        Assert.True(player.IsMoneyEnought(10));
        Assert.False(player.IsMoneyEnought(10.01f));
        player.SubMoney(2.5f);
        Assert.Equal(7.5f, player.Money);
        Assert.Equal(2, seen.Count);
        Assert.Contains("\"_money\":10.0", seen[0].Stored);
        Assert.Contains("\"_money\":7.5", seen[1].Stored);
    }

    /// <summary>Money is saved only as an amount the record will read back: never negative, NaN or past the cap.</summary>
    [Theory]
    [InlineData(10f, -12.5f, 0f)] // spending more than there is leaves nothing, not a debt that no longer reads
    [InlineData(10f, float.NaN, 10f)]
    [InlineData(10f, float.PositiveInfinity, PlayerModel.MaxMoney)]
    [InlineData(PlayerModel.MaxMoney, 5000f, PlayerModel.MaxMoney)]
    public void A_money_change_stays_an_amount_the_record_reads_back(float start, float add, float expected)
    {
        var (player, temp) = Fresh();
        using var _ = temp;
        player.AddMoney(start);
        // The NaN row is refused with a logged error, which the log harness has to be told to
        // expect; the 10 already there stays.
        if (float.IsNaN(add)) TestLog.ExpectError("money change to NaN");

        player.AddMoney(add);

        Assert.Equal(expected, player.Money);
        var reread = new PlayerModel();
        // TryRead replaces the blank model through its out argument, so the last check compares
        // what the stored text says, not what the player holds in memory.
        Assert.True(Jibworks.Core.Values.StoredRecords.TryRead(temp.Store, PlayerModel.SAVE_KEY, out reread));
        Assert.Equal(expected, reread.Money);
    }

    [Fact]
    public void First_delivery_creates_the_stage_record_and_pays_once()
    {
        var (player, temp) = Fresh();
        using var _ = temp;
        int changes = 0;
        player.OnMoneyChange += _ => changes++;
        // The price of 12.5 goes to both the stage total and the player's money, yet the event is
        // raised a single time. A delivery alone does not finish the stage.
        player.AddCargoFromStage(new Cargo { CargoType = CargoType.Box1, Price = 12.5f }, StageType.EasyLoading);
        var stats = Assert.Single(player.StageStats);
        Assert.Equal(StageType.EasyLoading, stats.StageType);
        Assert.Equal(1, stats.CountOf(CargoType.Box1));
        Assert.Equal(12.5f, stats.TotalMoney);
        Assert.Equal(12.5f, player.Money);
        Assert.False(stats.IsFinished);
        Assert.Equal(1, changes);
    }

    [Fact]
    public void Finishing_a_stage_creates_or_keeps_its_record_and_always_announces()
    {
        var (player, temp) = Fresh();
        using var _ = temp;
        int finished = 0;
        player.OnFinishStage += _ => finished++;
        player.FinishStage(StageType.Hill);
        // The second call finds the Hill record and adds no other, but still raises the event: one
        // record, two announcements.
        player.FinishStage(StageType.Hill);
        Assert.True(player.IsStageFinished(StageType.Hill));
        Assert.False(player.IsStageFinished(StageType.Floors));
        Assert.Single(player.StageStats);
        Assert.Equal(2, finished);
    }

    [Fact]
    public void Checkpoints_tutorial_steps_and_first_run_persist_in_the_stored_shape()
    {
        var (player, temp) = Fresh();
        using var _ = temp;
        player.AddMoney(37.5f);
        player.SaveCheckpoint(new CheckpointModel { Id = 1, StageType = StageType.EasyLoading, IsActive = true });
        // Same stage, different Id: this checkpoint is added beside the first and does not replace
        // it.
        player.SaveCheckpoint(new CheckpointModel { Id = 2, StageType = StageType.EasyLoading, IsActive = true });
        player.SetTutorialStepPassed(TutorialStep.MoveUi);
        Assert.True(player.IsTutorialStepPassed(TutorialStep.MoveUi));
        Assert.False(player.IsTutorialStepPassed(TutorialStep.DropCargoUi));
        Assert.True(player.IsFirstTimeRun);
        // Reading IsFirstTimeRun leaves it true; this call is what turns the stored flag to false.
        player.FirstTimeRun();
        // Comparing the whole text pins the field names, their order and the enum numbers, such as
        // 5 for EasyLoading and 10 for MoveUi. Renaming a serialized field or renumbering an enum
        // would fail here.
        Assert.Equal(
            "{\"_money\":37.5,\"_checkpointsData\":[{\"Id\":1,\"StageType\":5,\"IsActive\":true},{\"Id\":2,\"StageType\":5,\"IsActive\":true}]," +
            "\"_stageStatsModels\":[],\"_tutorialSteps\":[10],\"_isFirstTimeRun\":false}",
            temp.Store.GetString(PlayerModel.SAVE_KEY));
    }
}
