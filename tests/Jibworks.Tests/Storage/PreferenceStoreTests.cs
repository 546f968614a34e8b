/*
 * Tests PreferenceStore against real files in a temporary folder: plain reads and writes,
 * interrupted writes, damaged records, refused keys and folders that cannot be written. Each key
 * is a .json file with a .bak copy, and a write goes through a .tmp file that is then renamed. A
 * second store on the same folder plays the part of a restarted game, since it knows only what
 * reached the disk.
 */
using System.Text;
using Jibworks.Engine.Diagnostics;
using Jibworks.Engine.Storage;
using Jibworks.Tests.Harness;

namespace Jibworks.Tests.Storage;

public class PreferenceStoreTests : IDisposable
{
    /// <summary>
    /// The data folder is deliberately not created, so that the store has to do it.
    /// </summary>
    private readonly TempFolder _folder = new("prefs", createData: false);

    public void Dispose() => _folder.Dispose();

    private PreferenceStore NewStore() => new(_folder.Data);

    [Fact]
    public void Creates_the_data_folder_and_stores_each_key_as_its_own_file_with_exactly_the_text()
    {
        var store = NewStore();
        Assert.True(Directory.Exists(_folder.Data));

        Assert.True(store.SetString("Settings", "{\"_isSoundOn\":false}"));
        Assert.True(store.SetString("Player", "{\"name\":\"Zoë ✓\"}"));

        // Each record has its last good copy beside it.
        Assert.Equal(["data/Player.json", "data/Player.json.bak", "data/Settings.json", "data/Settings.json.bak"], _folder.AllFiles());
        // Bytes are compared because reading the file as text would hide a byte order mark at its
        // start.
        Assert.Equal(Encoding.UTF8.GetBytes("{\"_isSoundOn\":false}"), File.ReadAllBytes(_folder.File("Settings.json")));
        Assert.Equal(new UTF8Encoding(false).GetBytes("{\"name\":\"Zoë ✓\"}"), File.ReadAllBytes(_folder.File("Player.json")));
    }

    [Fact]
    public void Values_read_back_are_replaced_by_later_writes_and_survive_a_new_store_on_the_same_folder()
    {
        var store = NewStore();
        // A missing key reads as null, while an empty text is a stored value: DadStorage below
        // reads back as "" and counts as present.
        Assert.Null(store.GetString("Player"));
        Assert.False(store.Has("Player"));

        store.SetString("Player", "first");
        store.SetString("Player", "second");
        store.SetString("DadStorage", "");

        Assert.Equal("second", store.GetString("Player"));
        Assert.True(store.Has("DadStorage"));
        Assert.Equal("", store.GetString("DadStorage"));

        var reopened = NewStore();
        Assert.Equal("second", reopened.GetString("Player"));
        // Player was written first, yet DadStorage is expected first: the list is in name order.
        Assert.Equal(["DadStorage", "Player"], reopened.Keys);
    }

    [Fact]
    public void Deleting_a_key_removes_its_record()
    {
        var store = NewStore();
        store.SetString("Player", "x");
        store.SetString("Settings", "y");

        Assert.True(store.DeleteKey("Player"));
        // Deleting a key that has no record counts as success; only a refused key or a failure
        // would give false.
        Assert.True(store.DeleteKey("NeverStored"));

        Assert.False(store.Has("Player"));
        Assert.Equal(["Settings"], store.Keys);
        // The .bak copy must go as well, or the deleted record could come back from it.
        Assert.Equal(["data/Settings.json", "data/Settings.json.bak"], _folder.AllFiles());
    }

    [Fact]
    public void A_crash_between_the_temporary_write_and_the_rename_leaves_the_old_record_intact()
    {
        var store = NewStore();
        store.SetString("Player", "{\"_money\":10.0}");
        // The hook runs once the temporary file is written and before it takes the record's name,
        // so throwing here stops the save exactly between the two steps.
        store.BeforeRename = _ => throw new SimulatedCrash();

        Assert.Throws<SimulatedCrash>(() => store.SetString("Player", "{\"_money\":99.0}"));

        // What the next start of the game finds: the old record, plus the stale temporary file.
        Assert.Equal("{\"_money\":99.0}", File.ReadAllText(_folder.File("Player.json.tmp")));
        var restarted = NewStore();
        // The newer 99.0 lies complete in the .tmp file but was never renamed, so it does not
        // count, and the file adds no key either.
        Assert.Equal("{\"_money\":10.0}", restarted.GetString("Player"));
        Assert.Equal(["Player"], restarted.Keys);

        // The next write replaces the record and takes the stale temporary file with it.
        Assert.True(restarted.SetString("Player", "{\"_money\":12.0}"));
        Assert.Equal("{\"_money\":12.0}", restarted.GetString("Player"));
        Assert.Equal(["data/Player.json", "data/Player.json.bak"], _folder.AllFiles());
    }

    [Fact]
    public void A_stale_temporary_file_of_a_key_that_was_never_stored_reads_as_absent()
    {
        // No store exists yet to make the folder, and the stale file must be there before one
        // opens.
        Directory.CreateDirectory(_folder.Data);
        File.WriteAllText(_folder.File("Settings.json.tmp"), "{\"_isSoundOn\":fa");

        var store = NewStore();

        Assert.Null(store.GetString("Settings"));
        Assert.Empty(store.Keys);
    }

    [Fact]
    [ExpectError("kept aside as")]
    public void A_record_kept_aside_keeps_its_bytes_under_a_timestamped_name_is_logged_and_then_reads_as_absent()
    {
        var store = NewStore();
        // A fixed clock makes the name predictable: 2 January 2024, 03:04:05.006 becomes
        // 20240102-030405-006.
        store.Clock = () => new DateTime(2024, 1, 2, 3, 4, 5, 6);
        var original = new byte[] { 0x7B, 0x22, 0x5F, 0xFF, 0x00, 0x0A };
        // Written past the store, which would only take text. The store was made first because it
        // creates the folder.
        File.WriteAllBytes(_folder.File("Player.json"), original);

        var aside = store.KeepAside("Player", "not valid JSON");

        Assert.Equal(_folder.File("Player.json.corrupt-20240102-030405-006"), aside);
        // Comparing bytes shows that the record was not decoded and encoded again on its way,
        // which would have altered what is not valid text.
        Assert.Equal(original, File.ReadAllBytes(aside!));
        Assert.False(File.Exists(_folder.File("Player.json")));
        Assert.Null(store.GetString("Player"));
        Assert.Empty(store.Keys);
        Assert.Contains(TestLog.Lines, l => l.Level == LogLevel.Error
            && l.Text.Contains("\"Player\"") && l.Text.Contains("not valid JSON") && l.Text.Contains(aside!));
    }

    [Fact]
    [ExpectError("not valid UTF-8")]
    public void A_record_that_is_not_valid_utf8_is_kept_aside_by_the_store_itself_instead_of_being_repaired()
    {
        var store = NewStore();
        var original = new byte[] { 0x7B, 0x22, 0x61, 0x22, 0x3A, 0x22, 0xC3, 0x28, 0x22, 0x7D };
        File.WriteAllBytes(_folder.File("Player.json"), original);

        // No call to KeepAside is needed here: GetString finds the damage, moves the file away and
        // reports the key as absent.
        Assert.Null(store.GetString("Player"));

        var aside = Assert.Single(Directory.GetFiles(_folder.Data, "Player.json.corrupt-*"));
        Assert.Equal(original, File.ReadAllBytes(aside));
        Assert.False(File.Exists(_folder.File("Player.json")));
        Assert.Contains(TestLog.Lines, l => l.Text.Contains("not valid UTF-8") && l.Text.Contains(aside));
    }

    [Fact]
    [ExpectError("record \"Player\" could not be used (bad)")]
    public void Records_kept_aside_at_the_same_moment_are_numbered_and_never_overwritten()
    {
        var store = NewStore();
        // The clock stands still, so all three records want the same name; the second and third
        // get -2 and -3 added.
        store.Clock = () => new DateTime(2024, 1, 2, 3, 4, 5, 6);

        store.SetString("Player", "first bad");
        var first = store.KeepAside("Player", "bad");
        // KeepAside took the record away, so a new one has to be stored before it can be called
        // again.
        store.SetString("Player", "second bad");
        var second = store.KeepAside("Player", "bad");
        store.SetString("Player", "third bad");
        var third = store.KeepAside("Player", "bad");

        Assert.Equal(first + "-2", second);
        Assert.Equal(first + "-3", third);
        Assert.Equal("first bad", File.ReadAllText(first!));
        Assert.Equal("second bad", File.ReadAllText(second!));
        Assert.Equal("third bad", File.ReadAllText(third!));
    }

    [Fact]
    public void Keeping_aside_a_key_with_no_record_does_nothing()
    {
        var store = NewStore();

        Assert.Null(store.KeepAside("Player", "whatever"));
        Assert.Empty(_folder.AllFiles());
    }

    /// <summary>
    /// Keys become file names, so the rows try path separators, drive letters, dots, spaces,
    /// control characters, letters outside ASCII, Windows device names in either case, the empty
    /// key and one of 65 characters. The longest key accepted in the next test has 64.
    /// </summary>
    [Theory]
    [InlineData("../Escaped")]
    [InlineData("..")]
    [InlineData("sub/Player")]
    [InlineData("sub\\Player")]
    [InlineData("/tmp/Player")]
    [InlineData("C:Player")]
    [InlineData("Player.json")]
    [InlineData("Player.")]
    [InlineData("with space")]
    [InlineData("line\nbreak")]
    [InlineData("nul\0byte")]
    [InlineData("Zoë")]
    [InlineData("CON")]
    [InlineData("nul")]
    [InlineData("")]
    [InlineData("a2345678901234567890123456789012345678901234567890123456789012345")]
    [ExpectError("Preferences: refused to")]
    public void Keys_that_are_not_plain_names_are_refused_and_logged(string key)
    {
        var store = NewStore();

        // Every operation refuses by its return value, false or null, and none of them throws.
        Assert.False(store.SetString(key, "x"));
        Assert.Null(store.GetString(key));
        Assert.False(store.Has(key));
        Assert.False(store.DeleteKey(key));
        Assert.Null(store.KeepAside(key, "x"));

        Assert.Empty(_folder.AllFiles());
        Assert.Empty(store.Keys);
        // One of the keys contains a line break, so the message must not repeat it raw, or one log
        // entry would spread over two lines.
        Assert.Contains(TestLog.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("refused") && !l.Text.Contains('\n'));
    }

    [Theory]
    [InlineData("Player")]
    [InlineData("DadStorage")]
    [InlineData("a-b_C9")]
    [InlineData("a234567890123456789012345678901234567890123456789012345678901234")]
    public void Plain_names_are_accepted(string key)
    {
        var store = NewStore();

        Assert.True(store.SetString(key, "x"));

        Assert.Equal([$"data/{key}.json", $"data/{key}.json.bak"], _folder.AllFiles());
    }

    [Fact]
    [ExpectError("cannot save \"Settings\"")]
    public void When_the_disk_refuses_a_write_the_value_is_kept_in_memory_and_the_failure_reported()
    {
        var store = NewStore();
        store.SetString("Player", "old");
        // A folder where the record should be makes the rename fail, also for a privileged user.
        Directory.CreateDirectory(_folder.File("Settings.json"));

        Assert.False(store.SetString("Settings", "{\"_isSoundOn\":false}"));

        // The value that failed to save still wins for reads, and its key is listed beside the one
        // on disk, so the running game notices no difference.
        Assert.Equal("{\"_isSoundOn\":false}", store.GetString("Settings"));
        Assert.True(store.HasUnsavedChanges);
        Assert.Equal(["Player", "Settings"], store.Keys);
        Assert.False(File.Exists(_folder.File("Settings.json.tmp")));

        // Once the disk accepts writes again, the next save goes through.
        Directory.Delete(_folder.File("Settings.json"));
        Assert.True(store.SetString("Settings", "{\"_isSoundOn\":true}"));
        Assert.False(store.HasUnsavedChanges);
        // Read through a new store, because the old one could answer from memory.
        Assert.Equal("{\"_isSoundOn\":true}", NewStore().GetString("Settings"));
    }

    [Fact]
    [ExpectError("cannot create the data folder")]
    public void A_data_folder_that_cannot_be_created_leaves_a_working_in_memory_store()
    {
        // A file already has the folder's name, so creating the folder fails; the constructor must
        // survive that without throwing.
        File.WriteAllText(_folder.Data, "a file where the folder should be");

        var store = new PreferenceStore(_folder.Data);

        Assert.False(store.SetString("Player", "progress"));
        Assert.Equal("progress", store.GetString("Player"));
        Assert.Equal(["Player"], store.Keys);
    }
}
