/*
 * Tests ControlsModel, which holds two key slots for each action, and the record it keeps in a
 * preference store. Rebinding tests change a model, compare its whole table with the one before,
 * then read the record back through ControlsModel.Read. The record tests go on to open a second
 * store on the same folder, so that what is read comes from the saved data. The last group writes
 * a damaged record by hand and checks what is kept, what falls away and where the old text goes. A
 * temporary folder holds all this and is removed with the test.
 */
using Jibworks.Controls;
using Jibworks.Engine.Input;
using Jibworks.Engine.Serialization;
using Jibworks.Tests.Harness;

namespace Jibworks.Tests.Controls;

/// <summary>Keys moved between entries: no key is ever on two, reserved keys stay free, and the record follows.</summary>
public sealed class RebindingTests : IDisposable
{
    private readonly TempFolder _folder = new("controls");

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Builds a model at its defaults that saves to the shared folder. It does not read a saved
    /// record; ControlsModel.Read does that.
    /// </summary>
    private ControlsModel Fresh() => new() { Store = _folder.Store };

    /// <summary>Every entry as "Action:primary/secondary", for comparing whole tables.</summary>
    private static Dictionary<GameAction, (Key, Key)> Table(ControlsModel c) =>
        ControlsDefaults.Actions.ToDictionary(a => a, a => (c.KeyOf(a, 0), c.KeyOf(a, 1)));

    /// <summary>
    /// Columns are the action, slot and key to bind, the expected outcome, then two actions with
    /// the keys they must have afterwards. In a swap the second action is the one that held the
    /// key: binding R to Drop gives Drop R and LiftUp Space. Where only one action is involved, it
    /// is listed twice.
    /// </summary>
    public static TheoryData<GameAction, int, Key, RebindOutcome, GameAction, (Key, Key), GameAction, (Key, Key)> Cases => new()
    {
        // a free key: only the entry changes
        { GameAction.Drop, 0, Key.Enter, RebindOutcome.Bound, GameAction.Drop, (Key.Enter, Key.None), GameAction.Drop, (Key.Enter, Key.None) },
        // a key of another action: the two swap
        { GameAction.Drop, 0, Key.R, RebindOutcome.Swapped, GameAction.Drop, (Key.R, Key.None), GameAction.LiftUp, (Key.Space, Key.None) },
        // onto an empty secondary: the other action keeps nothing in that place
        { GameAction.Drop, 1, Key.A, RebindOutcome.Swapped, GameAction.Drop, (Key.Space, Key.A), GameAction.DriveLeft, (Key.Left, Key.None) },
        // the action's own other key: its two keys swap
        { GameAction.DriveLeft, 0, Key.A, RebindOutcome.Swapped, GameAction.DriveLeft, (Key.A, Key.Left), GameAction.DriveLeft, (Key.A, Key.Left) },
        // the key it already has
        { GameAction.Pause, 0, Key.Escape, RebindOutcome.Bound, GameAction.Pause, (Key.Escape, Key.None), GameAction.Pause, (Key.Escape, Key.None) },
        // reserved keys change nothing
        { GameAction.Drop, 0, Key.F11, RebindOutcome.Reserved, GameAction.Drop, (Key.Space, Key.None), GameAction.Drop, (Key.Space, Key.None) },
        { GameAction.Drop, 1, Key.F12, RebindOutcome.Reserved, GameAction.Drop, (Key.Space, Key.None), GameAction.Drop, (Key.Space, Key.None) },
        { GameAction.NextEngine, 0, Key.D0, RebindOutcome.Reserved, GameAction.NextEngine, (Key.E, Key.None), GameAction.NextEngine, (Key.E, Key.None) },
        { GameAction.NextEngine, 0, Key.D9, RebindOutcome.Reserved, GameAction.NextEngine, (Key.E, Key.None), GameAction.NextEngine, (Key.E, Key.None) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_rebinding_moves_the_key_and_swaps_with_whoever_had_it(GameAction action, int slot, Key key, RebindOutcome outcome,
        GameAction a, (Key, Key) aKeys, GameAction b, (Key, Key) bKeys)
    {
        var controls = Fresh();
        var before = Table(controls);
        int changes = 0;
        // Subscribed after the model is built, so only what Rebind raises is counted.
        controls.OnChanged += () => changes++;

        var result = controls.Rebind(action, slot, key);

        Assert.Equal(outcome, result.Outcome);
        var after = Table(controls);
        Assert.Equal(aKeys, after[a]);
        Assert.Equal(bKeys, after[b]);
        // Nobody else moved, and no key is on two entries.
        foreach (var other in ControlsDefaults.Actions.Where(x => x != a && x != b)) Assert.Equal(before[other], after[other]);
        // Empty slots are left out first, since many actions share Key.None and would look like
        // duplicates.
        var keys = after.Values.SelectMany(k => new[] { k.Item1, k.Item2 }).Where(k => k != Key.None).ToList();
        Assert.Equal(keys.Count, keys.Distinct().Count());
        // When an action swaps its own two keys, the other action named in the result is that same
        // action.
        if (result.Outcome == RebindOutcome.Swapped) Assert.Equal(b, result.Other);

        bool changed = !before.SequenceEqual(after);
        // The event follows the table, not the outcome. Binding Escape to Pause, which already has
        // it, is reported as Bound but changes nothing, so no event is expected.
        Assert.Equal(changed ? 1 : 0, changes);
        // What is on screen is what the next start reads.
        var stored = ControlsModel.Read(_folder.Store);
        // Holds for the refused keys too, where the table read back is the untouched default one.
        Assert.Equal(after, Table(stored));
    }

    [Fact]
    public void Reset_brings_every_default_back_and_is_saved()
    {
        var controls = Fresh();
        controls.Rebind(GameAction.Drop, 0, Key.Enter);
        // R belongs to LiftUp, so this swap also moves A there. The reset therefore has three
        // actions to put right, not two.
        controls.Rebind(GameAction.DriveLeft, 1, Key.R);
        Assert.False(controls.IsDefault);

        controls.ResetToDefaults();

        Assert.True(controls.IsDefault);
        Assert.Equal(Table(new ControlsModel()), Table(ControlsModel.Read(_folder.Store)));
        // After a reset the store holds the full default table as text, exactly as a new model
        // would write it; the record is not simply dropped.
        Assert.Equal(JsonFields.Serialize(new ControlsModel()), _folder.Store.GetString(ControlsModel.SAVE_KEY));
    }

    [Fact]
    public void The_record_names_its_keys_and_reads_back_as_written()
    {
        var controls = Fresh();
        controls.Rebind(GameAction.Drop, 0, Key.Enter);
        // Actions and keys are written by name, and an empty slot as an empty string, not as
        // "None".
        Assert.Contains("{\"_action\":\"Drop\",\"_primary\":\"Enter\",\"_secondary\":\"\"}", _folder.Store.GetString(ControlsModel.SAVE_KEY));

        // A new store on the same folder shares no memory with the first, so the key must have
        // reached the saved data.
        var next = new Jibworks.Engine.Storage.PreferenceStore(_folder.Data);
        Assert.Equal(Key.Enter, ControlsModel.Read(next).KeyOf(GameAction.Drop, 0));
        // A sound record is read without a copy being set aside and without a notice for the
        // player.
        Assert.Empty(_folder.KeptAside(ControlsModel.SAVE_KEY));
        Assert.Empty(next.Notices.TakePending());
    }

    /// <summary>
    /// Columns are a label, the bad entry, and the action with the two keys expected after reading.
    /// An unusable key empties its own slot and does not bring the default back: F12 with Enter
    /// leaves None and Enter. An entry whose action is unknown is skipped whole, so Drop keeps its
    /// default Space. For a key used twice the earlier entry wins, here LiftUp with R.
    /// </summary>
    public static TheoryData<string, string, GameAction, Key, Key> PartlyUsable => new()
    {
        { "a key the game does not know", """{"_action":"Drop","_primary":"Spacebar","_secondary":""}""", GameAction.Drop, Key.None, Key.None },
        { "a reserved key", """{"_action":"Drop","_primary":"F12","_secondary":"Enter"}""", GameAction.Drop, Key.None, Key.Enter },
        { "a key on two entries", """{"_action":"Drop","_primary":"R","_secondary":""}""", GameAction.Drop, Key.None, Key.None },
        { "an action the game does not have", """{"_action":"Jump","_primary":"J","_secondary":""}""", GameAction.Drop, Key.Space, Key.None },
        { "an action by number", """{"_action":"4","_primary":"J","_secondary":""}""", GameAction.Drop, Key.Space, Key.None },
    };

    [Theory]
    [MemberData(nameof(PartlyUsable))]
    [ExpectError("kept aside")]
    public void A_record_with_a_bad_entry_keeps_the_rest_and_the_original_is_kept_aside(string what, string entry,
        GameAction action, Key primary, Key secondary)
    {
        // The label only makes the case readable in the test list.
        _ = what;
        // The player's own record: LiftUp on R first, then the bad entry.
        string text = "{\"_keys\":[{\"_action\":\"LiftUp\",\"_primary\":\"R\",\"_secondary\":\"\"}," + entry + "]}";
        // Written straight to disk before the store is opened, so the bad entry does not pass
        // through the model's own saving.
        File.WriteAllText(_folder.File("Controls.json"), text);
        var store = new Jibworks.Engine.Storage.PreferenceStore(_folder.Data);

        var controls = ControlsModel.Read(store);

        Assert.Equal((primary, secondary), (controls.KeyOf(action, 0), controls.KeyOf(action, 1)));
        Assert.Equal(Key.R, controls.KeyOf(GameAction.LiftUp, 0));
        Assert.Equal(Key.V, controls.KeyOf(GameAction.StressView, 0)); // not named: its default
        // Exactly one copy is set aside, and its text must match the damaged record character for
        // character.
        Assert.Equal(text, File.ReadAllText(Assert.Single(_folder.KeptAside(ControlsModel.SAVE_KEY))));
        // Reading alone already replaces the stored record with the repaired one; no rebind is
        // needed for that.
        Assert.Equal(JsonFields.Serialize(controls), store.GetString(ControlsModel.SAVE_KEY));
    }
}
