using System.Numerics;
using Jibworks.App.Boot;
using Jibworks.Core.Types;
using Jibworks.Core.Values;
using Jibworks.Dad;
using Jibworks.Engine.Diagnostics;
using Jibworks.Engine.Mathematics;
using Jibworks.Engine.Rendering;
using Jibworks.Engine.Serialization;
using Jibworks.Engine.Storage;
using Jibworks.Grid;
using Jibworks.Player;
using Jibworks.Storage;
using Jibworks.Tests.Harness;
using Jibworks.Tests.Storage;

namespace Jibworks.Tests.Persistence;

/// <summary>
/// Money and the build are two records; a change of both (a purchase, a refund) goes through a journal, so a
/// kill at any moment leaves them agreeing once the game has started again: a part is never paid for and
/// missing, nor refunded and still there.
/// </summary>
public class MoneyAndBuildTogetherTests
{
    private static DadItemsStaticRepository Templates => GameParts.Templates;

    private static readonly DadItem NewBoom = new()
    {
        CranePartType = CranePartType.Boom, CellPos = new Vector2Int(8, 22), Size = new Vector2Int(3, 1),
        Id = new SGuid("0d4a7f0e-8f7e-4c39-9a7e-2f3c41c0b9aa"),
    };

    /// <summary>A player with $100 and the starter crane, both on disk.</summary>
    private static void Seed(string folder)
    {
        var store = new PreferenceStore(folder);
        new PlayerModel { Store = store }.AddMoney(100);
        new StorageSaveLoadModel(store, Templates).Save(StorageSaveLoadModel.Default());
    }

    /// <summary>What the next start of the game reads: money and the number of parts.</summary>
    private static (float Money, int Parts) NextStart(string folder)
    {
        var store = new PreferenceStore(folder);
        Assert.True(StoredRecords.TryRead<PlayerModel>(store, PlayerModel.SAVE_KEY, out var player));
        Assert.True(new StorageSaveLoadModel(store, Templates).Load(out var build));
        return (player.Money, build.Items.Length);
    }

    private static void Buy(PreferenceStore store, PlayerModel player, StorageSaveLoadModel builds, DadSaveData build) =>
        store.Together(() =>
        {
            player.SubMoney(40);
            build.Items = [.. build.Items, NewBoom];
            builds.Save(build);
        });

    [Fact]
    public void A_kill_at_every_step_of_a_purchase_leaves_money_and_build_agreeing_at_the_next_start()
    {
        for (int step = 0; ; step++)
        {
            using var folder = new TempFolder();
            Seed(folder.Data);
            var disk = new ScriptedDisk();
            var store = new PreferenceStore(folder.Data, disk);
            Assert.True(StoredRecords.TryRead<PlayerModel>(store, PlayerModel.SAVE_KEY, out var player));
            player.Store = store;
            var builds = new StorageSaveLoadModel(store, Templates);
            builds.Load(out var build);

            disk.CrashAfter(step);
            try
            {
                Buy(store, player, builds, build);
            }
            catch (SimulatedCrash)
            {
            }

            var after = NextStart(folder.Data);
            Assert.True(after is (100f, 7) or (60f, 8), $"killed after {step} changes to the disk: ${after.Money} with {after.Parts} parts");
            // A second start reads the same: the journal was finished (or ignored) once, not replayed on top.
            Assert.Equal(after, NextStart(folder.Data));
            Assert.False(File.Exists(Path.Combine(folder.Data, RecordJournal.FileName)));
            if (!disk.Crashed)
            {
                Assert.Equal((60f, 8), after);
                Assert.True(step >= 5, $"the purchase took only {step} changes to the disk");
                return;
            }
        }
    }

    public static TheoryData<string, Func<byte[], byte[]>> TornJournals => new()
    {
        { "cut short", b => b[..^20] },
        { "cut inside a record", b => b[..60] },
        { "a flipped byte", b => { var c = (byte[])b.Clone(); c[40] ^= 0x20; return c; } },
        { "not a journal", _ => "{\"_money\":999999.0}"u8.ToArray() },
        { "empty", _ => Array.Empty<byte>() },
    };

    [Theory]
    [MemberData(nameof(TornJournals))]
    public void A_torn_journal_is_ignored_and_kept_aside_and_the_records_stay_as_they_were(string name, Func<byte[], byte[]> tear)
    {
        using var folder = new TempFolder();
        Seed(folder.Data);
        var build = StorageSaveLoadModel.Default();
        build.Items = [.. build.Items, NewBoom];
        var journal = RecordJournal.Encode([
            new(PlayerModel.SAVE_KEY, "{\"_money\":60.0,\"_isFirstTimeRun\":true}"),
            new(StorageSaveLoadModel.SAVE_KEY, JsonFields.Serialize(build)),
        ]);
        File.WriteAllBytes(Path.Combine(folder.Data, RecordJournal.FileName), tear(journal));

        Assert.Equal((100f, 7), NextStart(folder.Data));

        Assert.False(File.Exists(Path.Combine(folder.Data, RecordJournal.FileName)), name);
        Assert.Single(Directory.GetFiles(folder.Data, RecordJournal.FileName + ".corrupt-*"));
        Assert.Contains(TestLog.Lines, l => l.Text.Contains("ignored the journal of an unfinished save"));
    }

    [Fact]
    [ExpectError("cannot save \"DadStorage\"")]
    public void A_change_the_disk_took_only_half_of_is_finished_by_the_next_write_or_the_next_start()
    {
        using var folder = new TempFolder();
        Seed(folder.Data);
        bool buildRefused = true;
        var disk = new ScriptedDisk
        {
            Refuse = (change, path) => buildRefused && Path.GetFileName(path) == "DadStorage.json.tmp" ? ScriptedDisk.Full(path) : null,
        };
        var store = new PreferenceStore(folder.Data, disk);
        Assert.True(StoredRecords.TryRead<PlayerModel>(store, PlayerModel.SAVE_KEY, out var player));
        player.Store = store;
        var builds = new StorageSaveLoadModel(store, Templates);
        builds.Load(out var build);

        Buy(store, player, builds, build);

        // The money went to disk and the build did not: a start now still finds both new, through the journal.
        Assert.True(store.HasUnsavedChanges);
        Assert.Equal((60f, 8), NextStart(CopyOf(folder.Data)));

        // Once the disk takes the build, the next write of the money alone brings both up to date.
        buildRefused = false;
        player.SubMoney(10);
        Assert.False(store.HasUnsavedChanges);
        Assert.False(File.Exists(Path.Combine(folder.Data, RecordJournal.FileName)));
        Assert.Equal((50f, 8), NextStart(folder.Data));
    }

    [Fact]
    [ExpectError("simulated crash")] // the kill, as the frame loop reports it when it reaches the game
    public void A_kill_the_moment_the_money_of_a_part_pulled_out_of_the_garage_list_is_written_leaves_the_part_bought()
    {
        var disk = new ScriptedDisk();
        var dataDir = Path.Combine(Path.GetTempPath(), "jibworks-together-" + Guid.NewGuid().ToString("N"));
        try
        {
            var seed = new PreferenceStore(dataDir);
            Assert.True(JsonFields.TryDeserialize("{\"_money\":500.0,\"_isFirstTimeRun\":false}", out PlayerModel? player, out _));
            PrefsRecord.Write(seed, PlayerModel.SAVE_KEY, player!);
            using (var game = new GameHarness(dataDir, disk: disk))
            {
                game.RunUntilScene("MainMenu");
                game.Tap("ManufactureBtn");
                game.RunUntilScene("Manufacture");
                game.Frames(2);
                disk.Changes.Clear();
                // The kill that once left the part paid for and missing: the moment "Player" is in place.
                disk.CrashAfterChange("move Player.json");
                DragBoomOntoTheGrid(game);
                Assert.True(disk.Crashed);
                Assert.Equal("move " + RecordJournal.FileName, disk.Changes[1]);
            }
            Assert.Equal((460f, 8), NextStart(dataDir));
        }
        finally
        {
            // The crashed store must not stay the game's store for the tests that follow.
            PreferenceStore.Current = new PreferenceStore(dataDir);
            Directory.Delete(dataDir, true);
        }
    }

    private static void DragBoomOntoTheGrid(GameHarness game)
    {
        var garage = GameScenes.Current!;
        var camera = garage.Resolve<Jibworks.Cameras.ICameraModel>();
        var grid = garage.Resolve<GridModel>();
        var world = grid.GetWorldBoxCenterPos(NewBoom.CellPos, NewBoom.Size);
        var drop = camera.Camera.WorldToScreen(new Vector2(world.X, world.Y));
        var r = game.Find("Boom_Entry").GetComponent<IScreenRect>()!.ScreenRect;
        var press = new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
        game.Runtime.RawInput.PointerPosition = press;
        game.Runtime.RawInput.PointerDown = true;
        game.Frames();
        for (int i = 1; i <= 30; i++)
        {
            game.Runtime.RawInput.PointerPosition = Vector2.Lerp(press, drop, i / 30f);
            game.Frames();
        }
        game.Runtime.RawInput.PointerDown = false;
        game.Frames(2);
        Assert.Equal(8, garage.Resolve<DadItemsRepository>().Cnt);
    }

    private static string CopyOf(string folder)
    {
        var copy = folder + "-copy";
        Directory.CreateDirectory(copy);
        foreach (var file in Directory.GetFiles(folder)) File.Copy(file, Path.Combine(copy, Path.GetFileName(file)));
        return copy;
    }
}
