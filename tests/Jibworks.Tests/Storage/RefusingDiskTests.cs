using Jibworks.App.Boot;
using Jibworks.Core.Values;
using Jibworks.Engine.Diagnostics;
using Jibworks.Engine.Storage;
using Jibworks.Error;
using Jibworks.Player;
using Jibworks.Storage;
using Jibworks.Tests.Harness;
using Jibworks.Ui;

namespace Jibworks.Tests.Storage;

/// <summary>
/// A read-only or full data folder (a disk that refuses every change, as a privileged user's permission bits
/// would not): the game starts and keeps everything in memory, the records already there stay untouched, the
/// player is told once where and why, and the first write the disk takes again saves it all.
/// </summary>
public class RefusingDiskTests
{
    public static TheoryData<string, string> Disks => new()
    {
        { "read-only", "read-only file system" },
        { "full", "no space left on device" },
    };

    private static ScriptedDisk Refusing(string kind, Func<bool> refusing) => new()
    {
        Refuse = (_, path) => !refusing() ? null : kind == "full" ? ScriptedDisk.Full(path) : ScriptedDisk.ReadOnly(path),
    };

    [Theory]
    [MemberData(nameof(Disks))]
    [ExpectError("takes no writes")]
    [ExpectError("cannot save")]
    [ExpectError("cannot write the journal")]
    public void Records_stay_in_memory_the_files_stay_as_they_were_and_the_reason_is_reported_once(string kind, string reason)
    {
        using var folder = new TempFolder();
        new PreferenceStore(folder.Data).SetString("Player", "{\"_money\":10.0}");
        var before = folder.AllFiles().Select(f => (f, File.ReadAllText(Path.Combine(folder.Root, f)))).ToArray();
        bool refusing = true;
        var problems = new List<SaveProblem>();

        var store = new PreferenceStore(folder.Data, Refusing(kind, () => refusing));
        store.OnSaveProblem += problems.Add;

        // Found at start, before the player has done anything to lose.
        Assert.Equal(new SaveProblem(folder.Data, reason), store.SaveProblem);
        Assert.False(store.SetString("Player", "{\"_money\":25.0}"));
        Assert.False(store.Together(() =>
        {
            store.SetString("Player", "{\"_money\":5.0}");
            store.SetString("DadStorage", "{\"Items\":[]}");
        }));
        Assert.Equal("{\"_money\":5.0}", store.GetString("Player"));
        Assert.Equal("{\"Items\":[]}", store.GetString("DadStorage"));
        Assert.True(store.HasUnsavedChanges);
        Assert.Empty(problems); // reported once, at start
        Assert.Equal(before, folder.AllFiles().Select(f => (f, File.ReadAllText(Path.Combine(folder.Root, f)))).ToArray());

        refusing = false;
        Assert.True(store.SetString("Settings", "{\"_isSoundOn\":false}"));
        Assert.False(store.HasUnsavedChanges);
        var next = new PreferenceStore(folder.Data);
        Assert.Equal(("{\"_money\":5.0}", "{\"Items\":[]}"), (next.GetString("Player"), next.GetString("DadStorage")));
    }

    [Fact]
    [ExpectError("did not read back as it was written")]
    [ExpectError("kept aside")]
    public void A_disk_that_says_it_wrote_a_record_but_kept_half_is_caught_and_the_next_start_has_the_last_good_copy()
    {
        using var folder = new TempFolder();
        var disk = new ScriptedDisk();
        var store = new PreferenceStore(folder.Data, disk);
        var player = new PlayerModel { Store = store };
        player.AddMoney(40);

        disk.KeepsHalf = path => path.EndsWith("Player.json.tmp", StringComparison.Ordinal);
        player.AddMoney(60);

        Assert.True(store.HasUnsavedChanges);
        Assert.Contains("did not read back as it was written", store.SaveProblem!.Reason);
        Assert.Equal(100f, player.Money);
        // The half-written record is found damaged at the next start, and the copy made after the last good write is used.
        var next = new PreferenceStore(folder.Data);
        Assert.True(StoredRecords.TryRead<PlayerModel>(next, PlayerModel.SAVE_KEY, out var restored));
        Assert.Equal(40f, restored.Money);
        Assert.Equal([StoredRecords.RestoredMsg], next.Notices.TakePending());
    }

    [Theory]
    [MemberData(nameof(Disks))]
    [ExpectError("takes no writes")]
    [ExpectError("cannot save")]
    public void The_game_starts_on_such_a_folder_and_the_message_panel_says_once_that_progress_cannot_be_saved(string kind, string reason)
    {
        var dataDir = Path.Combine(Path.GetTempPath(), "jibworks-refusing-" + Guid.NewGuid().ToString("N"));
        new PreferenceStore(dataDir).SetString(PlayerModel.SAVE_KEY, "{\"_money\":120.0,\"_isFirstTimeRun\":false}");
        try
        {
            using var game = new GameHarness(dataDir, disk: Refusing(kind, () => true));
            game.RunUntilScene("MainMenu");
            game.Wait(2.5f);

            var panel = game.Scene.FindFirst<MsgPanelView>();
            Assert.NotNull(panel);
            Assert.True(panel!.SceneObject.ActiveInHierarchy);
            Assert.Equal($"Your progress cannot be saved in {dataDir} ({reason}); it is kept until you quit.", panel.Message);

            // Told once: a failing save in the garage says nothing more; what it could not write lives on in memory.
            game.Tap("ManufactureBtn");
            game.RunUntilScene("Manufacture");
            var said = new List<string>();
            GameScenes.Current!.Resolve<GlobalErrorsModel>().OnSetError += (_, text) => said.Add(text);
            GameScenes.Current!.Resolve<PlayerModel>().AddMoney(1);
            game.Wait(1f);
            Assert.DoesNotContain(said, s => s.Contains("cannot be saved"));
            game.LeaveGarage();
            game.Tap("ManufactureBtn");
            game.RunUntilScene("Manufacture");
            Assert.Equal(121f, GameScenes.Current!.Resolve<PlayerModel>().Money);
        }
        finally
        {
            // The refusing store must not stay the game's store for the tests that follow.
            PreferenceStore.Current = new PreferenceStore(dataDir);
            Directory.Delete(dataDir, true);
        }
    }
}
