/*
 * Tests PrefsRecord, the layer that turns typed records into the text a PreferenceStore keeps and
 * back. TryRead reports whether a stored record could be used, and ReadOrNew falls back to a new
 * record with its defaults. The tests separate three causes of failure: nothing stored, damaged
 * text, which is kept aside, and a type or value that cannot be saved, which must leave the stored
 * text alone.
 */
using Jibworks.Engine.Diagnostics;
using Jibworks.Engine.Storage;
using Jibworks.Tests.Serialization;
using Jibworks.Tests.Serialization.Fixtures;
using Jibworks.Tests.Harness;

namespace Jibworks.Tests.Storage;

public class PrefsRecordTests : IDisposable
{
    private readonly TempFolder _folder = new("prefs", createData: false);
    private readonly PreferenceStore _store;

    /// <summary>
    /// Creating the store also creates the data folder, which the tests that write files directly
    /// rely on.
    /// </summary>
    public PrefsRecordTests()
    {
        _store = new PreferenceStore(_folder.Data);
    }

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_written_record_is_stored_as_its_field_text_and_reads_back()
    {
        var settings = new SoundRecord();
        // Sound is on by default, so it is switched off here; otherwise a read that returned mere
        // defaults would pass.
        settings.SwitchSound(false);

        Assert.True(PrefsRecord.Write(_store, "Settings", settings));

        Assert.Equal("{\"_isSoundOn\":false}", File.ReadAllText(_folder.File("Settings.json")));
        Assert.True(PrefsRecord.TryRead<SoundRecord>(_store, "Settings", out var read));
        Assert.False(read.IsSoundOn);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("  \n")]
    public void An_absent_or_empty_entry_gives_the_defaults_and_is_not_kept_aside(string? stored)
    {
        // The null row stores nothing and so covers the missing key; the other rows store text
        // that is empty or only white space.
        if (stored != null)
            _store.SetString("Settings", stored);

        Assert.False(PrefsRecord.TryRead<SoundRecord>(_store, "Settings", out _));
        Assert.True(PrefsRecord.ReadOrNew<SoundRecord>(_store, "Settings").IsSoundOn);

        Assert.DoesNotContain(_folder.AllFiles(), f => f.Contains(".corrupt-"));
        Assert.DoesNotContain(TestLog.Lines, l => l.Text.Contains("kept aside"));
    }

    /// <summary>
    /// The rows fail at different depths: broken syntax, a wrong type in a named field, a root that
    /// is not an object, and valid JSON that holds no record.
    /// </summary>
    [Theory]
    [InlineData("{\"_isSoundOn\":fals", "not valid JSON")]
    [InlineData("{\"_isSoundOn\":0}", "_isSoundOn: expected true or false, got a number")]
    [InlineData("[1,2,3]", "(root): expected an object, got an array")]
    [InlineData("null", "(root): expected a record, got null")]
    public void An_unreadable_record_is_kept_aside_with_the_reason_and_the_defaults_are_used(string stored, string reason)
    {
        // The expected error differs from row to row, so it is announced by a call instead of an
        // attribute.
        TestLog.ExpectError(reason);
        // Written directly to disk, so the store has made no .bak copy of it and the defaults are
        // all that is left.
        File.WriteAllText(_folder.File("Settings.json"), stored);

        var settings = PrefsRecord.ReadOrNew<SoundRecord>(_store, "Settings");

        Assert.True(settings.IsSoundOn);
        var aside = Assert.Single(Directory.GetFiles(_folder.Data, "Settings.json.corrupt-*"));
        // The player's text is kept exactly as it was, so it can still be examined or rescued.
        Assert.Equal(stored, File.ReadAllText(aside));
        Assert.False(_store.Has("Settings"));
        Assert.Contains(TestLog.Lines, l => l.Text.Contains("\"Settings\"") && l.Text.Contains(reason) && l.Text.Contains(aside));

        // The game goes on: the next save writes a fresh record and leaves the kept one alone.
        Assert.True(PrefsRecord.Write(_store, "Settings", settings));
        Assert.Equal(stored, File.ReadAllText(aside));
        Assert.Equal("{\"_isSoundOn\":true}", _store.GetString("Settings"));
    }

    [Fact]
    [ExpectError("\"DadStorage\" not saved, the BuildRecord cannot be written: Items[0].Part")]
    public void A_record_that_could_not_be_read_back_is_not_written_and_the_previous_one_stays()
    {
        var good = new BuildRecord { Items = [RecordCases.Tower()] };
        Assert.True(PrefsRecord.Write(_store, "DadStorage", good));
        var before = _store.GetString("DadStorage");

        // A cast to an enum accepts any number, so this builds a part value that the writer
        // refuses, naming its place as Items[0].Part.
        var broken = new BuildRecord { Items = [new ItemRecord { Part = (PartKind)12345 }] };

        Assert.False(PrefsRecord.Write(_store, "DadStorage", broken));
        // The record is checked before anything is stored, so a refused write leaves the earlier
        // text in place.
        Assert.Equal(before, _store.GetString("DadStorage"));
    }

    [Fact]
    [ExpectError("Lookup: Dictionary`2 cannot be saved")]
    public void A_type_that_cannot_be_saved_does_not_cost_the_stored_record()
    {
        // The fault lies in the record's type and not in the text, so TryRead fails without
        // keeping the entry aside, and the text stays readable under its key.
        _store.SetString("Odd", "{\"Lookup\":{}}");

        Assert.False(PrefsRecord.TryRead<UnsupportedFields.WithDictionary>(_store, "Odd", out _));

        Assert.Equal("{\"Lookup\":{}}", _store.GetString("Odd"));
        Assert.DoesNotContain(_folder.AllFiles(), f => f.Contains(".corrupt-"));
    }
}
