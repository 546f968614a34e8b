/*
 * Puts damaged content where a stored record belongs, reads it the way the game does at start, and
 * checks what the game gets, what is left on disk and what is logged or told to the player. One
 * table of cases feeds two theories: without an earlier good copy the read must give the defaults,
 * with one it must give that copy back. Both place the damage first and only then open the store
 * that reads it. A last test covers a folder that cannot be moved away, where the store has to
 * keep the value in memory.
 */
using System.Diagnostics;
using System.Text;
using Jibworks.App.Installers;
using Jibworks.Core.Settings;
using Jibworks.Core.Values;
using Jibworks.Dad;
using Jibworks.Engine.Composition;
using Jibworks.Engine.Diagnostics;
using Jibworks.Engine.Platform;
using Jibworks.Engine.Serialization;
using Jibworks.Engine.Storage;
using Jibworks.Player;
using Jibworks.Storage;
using Jibworks.Tests.Harness;
using Jibworks.Tests.Storage;

namespace Jibworks.Tests.Persistence;

/// <summary>
/// What a user can put where a record belongs, per key: each is kept aside as it was, the game goes on from the
/// defaults (or the last good copy), and the log and the player each get a line. None may throw or hang.
/// </summary>
public class DamagedRecordTests
{
    public enum Put { Text, Folder, Pipe, Huge }

    /// <summary>
    /// Text matters only for Put.Text; the other kinds are made without it.
    /// </summary>
    public sealed record Damage(string Key, string Name, Put What, string Text = "")
    {
        /// <summary>
        /// Gives the case a short label instead of the record's own listing, which would include
        /// the whole damaged text.
        /// </summary>
        public override string ToString() => $"{Key}: {Name}";
    }

    private static DadItemsStaticRepository Templates => GameParts.Templates;

    /// <summary>
    /// These have to stay constants, because the switches over the key below use them as patterns.
    /// Each one is also the record's file name without ".json".
    /// </summary>
    private const string Settings = SettingsGlobalInstaller.SAVE_KEY;
    private const string Player = PlayerModel.SAVE_KEY;
    private const string Build = StorageSaveLoadModel.SAVE_KEY;
    private const string Controls = Jibworks.Controls.ControlsModel.SAVE_KEY;
    private const string Desktop = DesktopSettingsModel.SAVE_KEY;

    /// <summary>
    /// The doubled backslash writes the escape itself into the file, so the bytes are plain ASCII
    /// and the lone surrogate appears only once the JSON is unescaped. The money cases are
    /// well-formed JSON too: it is the value that must be refused, not the syntax.
    /// </summary>
    public static TheoryData<Damage> Damages => new()
    {
        new(Player, "money NaN", Put.Text, "{\"_money\":\"NaN\",\"_isFirstTimeRun\":false}"),
        new(Player, "endless money", Put.Text, "{\"_money\":\"Infinity\",\"_isFirstTimeRun\":false}"),
        new(Player, "negative money", Put.Text, "{\"_money\":-5.0,\"_isFirstTimeRun\":false}"),
        new(Player, "money past the cap", Put.Text, "{\"_money\":2000000000.0,\"_isFirstTimeRun\":false}"),
        new(Player, "a lone surrogate as money", Put.Text, "{\"_money\":\"\\ud800\"}"),
        new(Player, "a lone surrogate as a key", Put.Text, "{\"\\udc00\":1,\"_money\":5.0}"),
        new(Player, "a stage the game does not have", Put.Text, "{\"_checkpointsData\":[{\"Id\":1,\"StageType\":4}]}"),
        new(Player, "a folder", Put.Folder),
        new(Player, "a named pipe", Put.Pipe),
        new(Player, "a file over 16 MB", Put.Huge),
        new(Settings, "a lone surrogate as the setting", Put.Text, "{\"_isSoundOn\":\"\\ud800\"}"),
        new(Settings, "a lone surrogate as a key", Put.Text, "{\"\\ud800\":false}"),
        new(Settings, "a folder", Put.Folder),
        new(Settings, "a named pipe", Put.Pipe),
        new(Build, "a lone surrogate as an id", Put.Text, "{\"Items\":[{\"CranePartType\":30,\"Id\":{\"Value\":\"\\ud800\"}}]}"),
        new(Build, "a part the game does not have", Put.Text, "{\"Items\":[{\"CranePartType\":13}]}"),
        new(Build, "a folder", Put.Folder),
        new(Build, "a named pipe", Put.Pipe),
        new(Controls, "not JSON", Put.Text, "{\"_keys\":[{\"_action\":\"Drop\""),
        new(Controls, "a list where the keys belong", Put.Text, "{\"_keys\":{\"Drop\":\"Enter\"}}"),
        new(Controls, "a folder", Put.Folder),
        new(Controls, "a named pipe", Put.Pipe),
        new(Desktop, "a text where a volume belongs", Put.Text, "{\"_masterVolume\":\"loud\"}"),
        new(Desktop, "a lone surrogate as a key", Put.Text, "{\"\\ud800\":1.0}"),
        new(Desktop, "a folder", Put.Folder),
        new(Desktop, "a file over 16 MB", Put.Huge),
    };

    /// <summary>The record as the game reads it at start, written out again; and its defaults.</summary>
    private static (string Read, string Defaults) ReadAtStart(string key, PreferenceStore store)
    {
        // The player and settings reads below are not handed a store, so the current one has to be
        // set before them.
        PreferenceStore.Current = store;
        using var container = new DiContainer("Start");
        // Both sides are compared as serialized text, which covers the stored fields without
        // naming them. A build that fails to load gives an empty text, which cannot match the
        // default build, so the test fails rather than passing by accident.
        return key switch
        {
            Player => (JsonFields.Serialize(Utils.BindFromPrefsOrNew<PlayerModel>(container, key)), JsonFields.Serialize(new PlayerModel())),
            Settings => (JsonFields.Serialize(Utils.BindFromPrefsOrNew<SettingsModel>(container, key)), JsonFields.Serialize(new SettingsModel())),
            Controls => (JsonFields.Serialize(Jibworks.Controls.ControlsModel.Read(store)), JsonFields.Serialize(new Jibworks.Controls.ControlsModel())),
            Desktop => (JsonFields.Serialize(DesktopSettingsModel.Read(store)), JsonFields.Serialize(new DesktopSettingsModel())),
            _ => (new StorageSaveLoadModel(store, Templates).Load(out var data) ? JsonFields.Serialize(data) : "", DefaultBuild.Json),
        };
    }

    [Theory]
    [MemberData(nameof(Damages))]
    [ExpectError("kept aside")]
    public void A_damaged_record_is_kept_aside_as_it_was_and_the_game_goes_on_from_the_defaults(Damage damage)
    {
        if (damage.What == Put.Pipe && OperatingSystem.IsWindows()) return; // no named pipes among files there
        using var folder = new TempFolder();
        // The damage is placed before any store has written here, so there is no good copy to fall
        // back on.
        Directory.CreateDirectory(folder.Data);
        string path = folder.File(damage.Key + ".json");
        byte[] bytes = Place(damage, path);
        var store = new PreferenceStore(folder.Data);

        var (read, defaults) = ReadAtStart(damage.Key, store);

        Assert.Equal(defaults, read);
        Assert.Equal(FileKind.Missing, FileKinds.Of(path));
        // Lists entries rather than files, since what was kept aside may be a folder. Exactly one
        // may match, whatever follows "corrupt-" in its name.
        var aside = Assert.Single(Directory.GetFileSystemEntries(folder.Data, damage.Key + ".json.corrupt-*"));
        switch (damage.What)
        {
            case Put.Text: Assert.Equal(bytes, File.ReadAllBytes(aside)); break;
            case Put.Folder: Assert.Equal(FileKind.Folder, FileKinds.Of(aside)); break;
            case Put.Pipe: Assert.Equal(FileKind.Other, FileKinds.Of(aside)); break;
            // The full length, one byte over the limit, shows that the file was moved whole and
            // not cut down.
            case Put.Huge: Assert.Equal(PreferenceStore.MaxRecordBytes + 1, new FileInfo(aside).Length); break;
        }
        Assert.Contains(TestLog.Lines, l => l.Level == LogLevel.Error && l.Text.Contains($"\"{damage.Key}\"") && l.Text.Contains("kept aside"));
        // Exactly one notice, and the one for damage without a copy to restore.
        Assert.Equal([StoredRecords.DamagedMsg], store.Notices.TakePending());

        // What the game goes on with saves and reads back like any record.
        Assert.True(store.SetString(damage.Key, read));
        // A new store has to read the value from disk, so this cannot pass on what the first one
        // holds in memory.
        Assert.Equal(read, ReadAtStart(damage.Key, new PreferenceStore(folder.Data)).Read);
    }

    [Theory]
    [MemberData(nameof(Damages))]
    [ExpectError("kept aside")]
    public void A_damaged_record_with_a_last_good_copy_costs_nothing_and_the_player_is_told_once(Damage damage)
    {
        if (damage.What == Put.Pipe && OperatingSystem.IsWindows()) return;
        using var folder = new TempFolder();
        // Each text must be just what the serializer writes, field order and number format
        // included, because it is compared with the record read and written out again. The two
        // made with Replace count on the defaults containing the replaced text: without it, the
        // good record would equal the defaults and a restore would look the same as a reset.
        var good = damage.Key switch
        {
            Player => "{\"_money\":37.5,\"_checkpointsData\":[],\"_stageStatsModels\":[],\"_tutorialSteps\":[10],\"_isFirstTimeRun\":false}",
            Settings => "{\"_isSoundOn\":false}",
            Controls => JsonFields.Serialize(new Jibworks.Controls.ControlsModel()).Replace("\"Space\"", "\"Enter\""),
            Desktop => "{\"_masterVolume\":0.5,\"_effectsVolume\":0.8,\"_fullScreen\":true,\"_windowWidth\":1600,\"_windowHeight\":900,\"_interfaceScale\":1.5,\"_vsync\":false}",
            _ => DefaultBuild.Json.Replace("\"Angle\":720", "\"Angle\":810"),
        };
        // The game wrote the good record (and so its copy); then something else put the damage in its place.
        Assert.True(new PreferenceStore(folder.Data).SetString(damage.Key, good));
        string path = folder.File(damage.Key + ".json");
        // The good file has to go first: a folder, a pipe or a file opened with CreateNew cannot
        // be made where one already exists.
        File.Delete(path);
        Place(damage, path);
        var store = new PreferenceStore(folder.Data);

        var (read, _) = ReadAtStart(damage.Key, store);

        Assert.Equal(good, read);
        // The copy must be back in the record's own place on disk, not only in what the game was
        // given.
        Assert.Equal(good, File.ReadAllText(path));
        Assert.Single(Directory.GetFileSystemEntries(folder.Data, damage.Key + ".json.corrupt-*"));
        Assert.Equal([StoredRecords.RestoredMsg], store.Notices.TakePending());
        // The next start finds the restored record as it is: nothing more kept aside, nothing more to tell.
        var next = new PreferenceStore(folder.Data);
        Assert.Equal(good, ReadAtStart(damage.Key, next).Read);
        Assert.Empty(next.Notices.TakePending());
    }

    [Fact]
    [ExpectError("could not be set aside")]
    public void A_folder_in_place_of_a_record_that_cannot_be_moved_reads_as_absent_is_never_written_over_and_is_told()
    {
        using var folder = new TempFolder();
        Directory.CreateDirectory(folder.File("Player.json"));
        File.WriteAllText(folder.File("Player.json/keep.txt"), "the player's own file");
        // Refuses only the move to the "corrupt" name and returns null for other changes, which
        // lets them through. That leaves the store facing a folder it can neither read as a record
        // nor set aside.
        var disk = new ScriptedDisk { Refuse = (change, path) => change == "move" && path.Contains("Player.json.corrupt") ? ScriptedDisk.ReadOnly(path) : null };
        var store = new PreferenceStore(folder.Data, disk);

        Assert.Null(store.GetString(Player));
        // False means the value did not reach the disk. The same store still returns it on the
        // next read, so play can go on with it in this session.
        Assert.False(store.SetString(Player, "{\"_money\":5.0}"));

        Assert.Equal("{\"_money\":5.0}", store.GetString(Player));
        Assert.Equal("the player's own file", File.ReadAllText(folder.File("Player.json/keep.txt")));
        // The problem has to name the file and the folder, so the player can find what is in the
        // way.
        Assert.NotNull(store.SaveProblem);
        Assert.Contains("Player.json is not a file and cannot be moved away", store.SaveProblem!.Reason);
        Assert.Equal(folder.Data, store.SaveProblem.Folder);
    }

    /// <summary>
    /// Returns the bytes written for a text, to compare with the file kept aside. The other kinds
    /// return an empty array, as they are checked by file kind or length instead.
    /// </summary>
    private static byte[] Place(Damage damage, string path)
    {
        switch (damage.What)
        {
            case Put.Folder:
                Directory.CreateDirectory(path);
                return [];
            case Put.Pipe:
                MakePipe(path);
                return [];
            case Put.Huge:
                // SetLength reaches one byte over the limit without writing any content. The file
                // is closed before the store tries to read it.
                using (var f = new FileStream(path, FileMode.CreateNew)) f.SetLength(PreferenceStore.MaxRecordBytes + 1);
                return [];
            default:
                var bytes = Encoding.UTF8.GetBytes(damage.Text);
                File.WriteAllBytes(path, bytes);
                return bytes;
        }
    }

    /// <summary>A named pipe with no writer: opening it to read would wait for ever.</summary>
    internal static void MakePipe(string path)
    {
        // The path is passed as an argument of its own with no shell between, so spaces in it need
        // no quoting. The exit code is checked so that a pipe that was not made fails here and not
        // later as a missing record.
        using var mkfifo = Process.Start(new ProcessStartInfo("mkfifo", [path]) { UseShellExecute = false })!;
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
    }
}
