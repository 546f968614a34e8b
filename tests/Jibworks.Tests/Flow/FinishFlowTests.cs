/*
 * Plays the end of a stage on a small two-stage list and follows each way out of the finish
 * dialog: on to the next stage, staying in the level, or back to the main menu. A further test
 * restarts from the pause dialog. Finish triggers the end of the stage and hands back the dialog;
 * tests that reopen the level then step frames until a different scene object is active and check
 * where the player was rebuilt.
 */
using Jibworks.Checkpoint;
using Jibworks.Construction;
using Jibworks.Core.Types;
using Jibworks.Engine.Input;
using Jibworks.Player;
using Jibworks.Stage;
using Jibworks.Tests.Stage;
using static Jibworks.Tests.Stage.LevelMaps;
using static Jibworks.Tests.Stage.MapFixture;

namespace Jibworks.Tests.Flow;

/// <summary>A stage finished in the level: the finish dialog and where its buttons lead, and the pause dialog's restart.</summary>
public class FinishFlowTests
{
    /// <summary>
    /// Serves both as the checkpoint's place in the map and as the spot where the player is
    /// expected to be rebuilt, so the two can't drift apart.
    /// </summary>
    private const float PotholesFlag = 30;

    // Two stages of the stage list; Potholes has a checkpoint the player reached on an earlier visit.
    private static System.Text.Json.Nodes.JsonObject[] TwoStages() =>
    [
        Flat(StageType.EasyLoading, Thing(10, "Checkpoint", 16, Road, Prop("number", "int", 1))),
        Flat(StageType.Potholes, Thing(10, "Checkpoint", PotholesFlag, Road, Prop("number", "int", 1))),
    ];

    /// <summary>
    /// Stored progress with checkpoint 1 already active, standing in for the earlier visit; the
    /// number matches the one given to the checkpoints in TwoStages.
    /// </summary>
    private const string ReachedPotholes = "{\"_money\":0.0,\"_checkpointsData\":[{\"Id\":1,\"StageType\":6,\"IsActive\":true}],\"_isFirstTimeRun\":false}";

    /// <summary>
    /// Waits 0.6 seconds before reading the dialog, so callers can check or tap it at once. Calling
    /// it twice in one visit is allowed, and must yield the same dialog.
    /// </summary>
    private static FinishStageDlg Finish(StageLevel level)
    {
        level.Resolve<PlayerConstructionController>().FinishCurrentStage();
        level.Game.Wait(0.6f);
        return level.Resolve<ConstructionController>().FinishDlg!;
    }

    [Fact]
    public void Next_stage_opens_the_level_again_on_it_at_its_last_checkpoint()
    {
        using var level = new StageLevel(TwoStages(), nameof(StageType.EasyLoading), ReachedPotholes);
        var dlg = Finish(level);
        Assert.True(dlg.IsOpened);
        Assert.True(level.StoredPlayer().IsStageFinished(StageType.EasyLoading));
        Assert.Equal(StageType.Potholes, dlg.NextStage);
        Assert.Contains("Next up: Potholes", dlg.Summary);

        var before = level.Scene;
        level.Game.Tap("NextBtn");
        // Compares scene objects, not names, since the level is opened again and a name can't tell
        // the two apart. The limit of 60 frames makes a load that never comes fail at the next
        // assertion instead of hanging.
        for (int i = 0; i < 60 && level.Scene == before; i++) level.Game.Frames();
        Assert.NotSame(before, level.Scene);

        Assert.Equal("Construction", level.Scene.Name);
        Assert.Equal(StageType.Potholes, level.Resolve<StageView>().StageType);
        level.AssertBuiltAt(PotholesFlag);
        Assert.True(level.Resolve<CheckpointsRepository>().Items[0].View.ShowsActive);
    }

    [Fact]
    public void Keep_playing_hides_the_dialog_for_the_rest_of_the_visit_and_the_menu_button_leaves()
    {
        using var level = new StageLevel(TwoStages(), nameof(StageType.EasyLoading));
        var dlg = Finish(level);
        level.Game.Tap("ContinueBtn");
        level.Game.Wait(0.6f);
        Assert.False(dlg.IsOpened);
        Assert.Contains(Harness.TestLog.Lines, l => l.Text.Contains(FinishStageDlg.HideLogLine));

        // Finished again (a second final cargo, say): the dialog stays as the player left it.
        Assert.Same(dlg, Finish(level));
        Assert.False(dlg.IsOpened);
        var dialogs = new List<FinishStageDlg>();
        // Inactive objects are included, otherwise a second, hidden dialog would escape the count.
        level.Scene.FindAll(dialogs, includeInactive: true);
        Assert.Single(dialogs);

        // Opened directly, because finishing again no longer brings it up, and the menu button has
        // to be tappable.
        dlg.Show(false);
        level.Game.Wait(0.6f);
        level.Game.Tap("MainMenuBtn");
        level.Game.RunUntilScene("MainMenu");
    }

    [Fact]
    public void The_last_stage_has_no_next_button()
    {
        using var level = new StageLevel(TwoStages(), nameof(StageType.Potholes));
        var dlg = Finish(level);
        Assert.False(dlg.HasNextButton);
        Assert.Null(level.Scene.FindObject("NextBtn"));
        Assert.Contains("last stage", dlg.Summary);
    }

    [Fact]
    public void Restart_from_the_pause_dialog_starts_again_at_the_checkpoint_reached()
    {
        using var level = new StageLevel(TwoStages(), nameof(StageType.EasyLoading));
        // Driving to 14 is enough to activate the checkpoint at 16. The rebuild is expected at 16,
        // so the restart must use the checkpoint's place, not where the player stopped.
        level.DriveRightTo(14);
        Assert.True(level.Resolve<CheckpointsRepository>().Items[0].IsActive);
        level.Hold(Key.Escape, 0.1f);
        level.Game.Wait(0.6f);
        var before = level.Scene;
        level.Game.Tap("RestartBtn");
        for (int i = 0; i < 60 && level.Scene == before; i++) level.Game.Frames();
        Assert.NotSame(before, level.Scene);

        Assert.Equal(StageType.EasyLoading, level.Resolve<StageView>().StageType);
        level.AssertBuiltAt(16);
    }
}
