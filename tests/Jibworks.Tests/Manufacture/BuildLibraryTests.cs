/*
 * Tests the library's models in a GarageFixture, without the panel. Most tests follow one pattern:
 * change the live crane, call the library, then compare the live build, the purse, the stored text
 * and the newest message. A swap sells the live crane and buys the other, so the expected money is
 * the old sum plus the live worth minus the new worth. Refusals are checked by comparing a
 * Snapshot from before the call with one from after it. The last test leaves the garage out and
 * checks the library's record on disk.
 */
using Jibworks.Core.Types;
using Jibworks.Core.Values;
using Jibworks.Dad;
using Jibworks.Engine.Mathematics;
using Jibworks.Engine.Platform;
using Jibworks.Engine.Serialization;
using Jibworks.Manufacture;
using Jibworks.Manufacture.History;
using Jibworks.Manufacture.Library;
using Jibworks.Storage;
using Jibworks.Storage.Share;
using Jibworks.Tests.Harness;
using static Jibworks.Core.Types.CranePartType;

namespace Jibworks.Tests.Manufacture;

/// <summary>The build library: kept builds swapped onto the grid at their worth, names, share codes pasted whole or not at all, and its record.</summary>
public class BuildLibraryTests
{
    private static Vector2Int V(int x, int y) => new(x, y);

    [Fact]
    public void Two_kept_builds_swap_at_their_worth_and_each_swap_is_a_step_of_the_history()
    {
        using var garage = new GarageFixture(money: 1000f, storedJson: null);
        var library = garage.Get<BuildLibraryModel>();
        var worth = garage.Get<BuildWorth>();
        var live = garage.Get<ManufactureClearRefundModel>();
        Assert.True(library.SaveAs("Starter"));
        // The second build differs from the first by a missing boom and an added crawler, so the
        // two slots have different contents and worths to swap between.
        Panel(garage.Part(Boom)).Remove();
        UndoRedoTests.DropNew(garage, BaseCrawler, V(4, 4));
        Assert.True(library.SaveAs("Crawler"));
        Assert.Equal(new[] { "Starter", "Crawler" }, library.Slots.Select(s => s.Name));
        // The worth of a kept record and that of the same crane standing on the grid have to
        // agree, or swapping back and forth would make or lose money.
        Assert.Equal(live.Worth(), library.WorthOf(1), 3);

        // Both figures are read before the swap, since Load changes the purse and replaces the
        // crane that was sold.
        float money = garage.Player.Money;
        float sold = live.Worth();
        Assert.True(library.Load(0));

        Assert.Equal(BuildTexts.Canonical(library.Slots[0].Build), BuildTexts.Canonical(LiveBuild(garage)));
        Assert.Equal(money + sold - library.WorthOf(0), garage.Player.Money, 3);
        Assert.Equal(library.WorthOf(0), live.Worth(), 3);
        // The swap also saves: the store holds the text of the crane now on the grid.
        Assert.Equal(JsonFields.Serialize(LiveBuild(garage)), garage.Store.Json);
        Assert.Equal(LibraryMessages.Loaded("Starter"), garage.Messages[^1]);

        Assert.True(library.Load(1));
        Assert.Equal(BuildTexts.Canonical(library.Slots[1].Build), BuildTexts.Canonical(LiveBuild(garage)));
        // Going there and back costs nothing: what was paid for slot 0 is returned when it is
        // sold.
        Assert.Equal(money, garage.Player.Money, 3);

        var history = garage.Get<GarageHistory>();
        // One undo takes back just the second Load, so the crane from slot 0 returns, and with it
        // the balance after the first Load.
        Assert.True(history.Undo());
        Assert.Equal(BuildTexts.Canonical(library.Slots[0].Build), BuildTexts.Canonical(LiveBuild(garage)));
        Assert.Equal(money + sold - library.WorthOf(0), garage.Player.Money, 3);
    }

    [Fact]
    public void A_kept_build_the_player_cannot_afford_is_refused_and_nothing_changes()
    {
        using var garage = new GarageFixture(money: 0f, storedJson: null);
        var library = garage.Get<BuildLibraryModel>();
        library.SaveAs("Starter");
        // With a purse of 0, the boom's refund is all the money there is, so spending 10 of it
        // leaves too little to buy the starter crane back.
        Panel(garage.Part(Boom)).Remove();
        // The boom's refund spent elsewhere: bringing the starter crane back costs more than there is.
        garage.Player.SubMoney(10f);
        // Taken after the setup has changed the crane and the purse, so a difference can only come
        // from the refused Load.
        var before = Snapshot(garage);

        Assert.False(library.Load(0));

        Assert.Equal(DadMessages.NotEnoughMoney, garage.Messages[^1]);
        Assert.Equal(before, Snapshot(garage));
    }

    /// <summary>
    /// The first column is a key that Broken turns into a code, so a new row needs an arm there
    /// too, or the test stops with an ArgumentException. The order follows the stages of refusal:
    /// text that is no code, a damaged code, then a readable code whose crane can't be accepted.
    /// </summary>
    public static TheoryData<string, string> BrokenCodes => new()
    {
        { "empty", ShareCodeMessages.Empty },
        { "words", ShareCodeMessages.NotACode },
        { "no version", ShareCodeMessages.NotACode },
        { "a newer version", ShareCodeMessages.OtherVersion(2) },
        { "cut short", ShareCodeMessages.Damaged },
        { "a character changed", ShareCodeMessages.Damaged },
        { "not base64", ShareCodeMessages.Damaged },
        { "no crane", ShareCodeMessages.NoCrane },
        { "a part off the grid", ShareCodeMessages.OutsideGrid },
        { "a part the game does not have", ShareCodeMessages.UnknownPart },
        { "a rope the game does not have", ShareCodeMessages.UnknownRopeOrSpring },
        { "a spring the game does not have", ShareCodeMessages.UnknownRopeOrSpring },
        { "a spring on a part the code does not have", ShareCodeMessages.DanglingPart },
        { "a rope from a part the code does not have", ShareCodeMessages.DanglingPart },
        { "a rope over a part the code does not have", ShareCodeMessages.DanglingPart },
        { "a tower taller than towers grow", ShareCodeMessages.Unbuildable("") },
        { "a rope from a tower", ShareCodeMessages.Unbuildable("") },
    };

    [Theory]
    [MemberData(nameof(BrokenCodes))]
    public void A_broken_share_code_is_answered_with_its_message_and_changes_nothing(string broken, string message)
    {
        using var garage = new GarageFixture(money: 5000f, storedJson: null);
        var library = garage.Get<BuildLibraryModel>();
        var before = Snapshot(garage);

        Assert.False(library.PasteCode(Broken(broken)));

        // Exactly one message: a code with something wrong gets a single answer, not a list.
        string shown = Assert.Single(garage.Messages);
        // Unbuildable with an empty detail ends in "().", and cutting those three characters
        // leaves the fixed opening. Only that is compared, so the detail the game puts between the
        // brackets is not pinned here.
        if (message.EndsWith("().", StringComparison.Ordinal)) Assert.StartsWith(message[..^3], shown);
        else Assert.Equal(message, shown);
        Assert.Equal(before, Snapshot(garage));
    }

    private static string Broken(string kind)
    {
        // The intact code is the base for the text-level kinds. "JIB1-" is five characters long,
        // so good[5..] is the body without its version.
        string good = ShareCode.Encode(StorageSaveLoadModel.Default());
        DadSaveData Starter(Action<DadSaveData> change)
        {
            var data = StorageSaveLoadModel.Default();
            change(data);
            return data;
        }
        // Encode takes a bad build without complaint, so these codes are well formed and must be
        // refused for what they contain, not as damaged.
        string Code(Action<DadSaveData> change) => ShareCode.Encode(Starter(change));
        // An id no part of the starter crane has, so a reference to it leads nowhere.
        var stranger = new SGuid("0badc0de-0000-4000-8000-000000000000");
        // Only the chosen arm runs, and each changes one thing so that one rule answers. The
        // changed character at index 40 becomes B if it was A and A otherwise, so it always
        // differs. In the starter record, Items[1] is the tower, which is why both tower cases use
        // it.
        return kind switch
        {
            "empty" => "  \n",
            "words" => "a crane with a long boom",
            "no version" => "JIB-" + good[5..],
            "a newer version" => "JIB2-" + good[5..],
            "cut short" => good[..^6],
            "a character changed" => good[..40] + (good[40] == 'A' ? 'B' : 'A') + good[41..],
            "not base64" => "JIB1-" + good[5..30] + "*%" + good[30..],
            "no crane" => ShareCode.Encode(new DadSaveData()),
            "a part off the grid" => Code(d => d.Items[0].CellPos = V(37, 12)),
            "a part the game does not have" => Code(d => d.Items[1].CranePartType = (CranePartType)99),
            "a rope the game does not have" => Code(d => d.Ropes[0].RopeType = (RopeType)99),
            "a spring the game does not have" => Code(d => d.Springs[2].SpringType = (SpringType)42),
            "a spring on a part the code does not have" => Code(d => d.Springs[0].ConnectDadItems[1] = stranger),
            "a rope from a part the code does not have" => Code(d => d.Ropes[0].AttachToId = stranger),
            "a rope over a part the code does not have" => Code(d => d.Ropes[0].PointItems[2] = stranger.Value!),
            "a tower taller than towers grow" => Code(d => d.Items[1].Size = V(1, 14)),
            "a rope from a tower" => Code(d => d.Ropes[0].AttachToId = d.Items[1].Id),
            _ => throw new ArgumentException(kind),
        };
    }

    [Fact]
    public void A_code_of_every_kind_pasted_is_paid_for_builds_the_same_crane_and_copies_back_to_the_same_code()
    {
        // The purse is large enough for a crane with every part, spring and rope type, so money
        // can't be the reason for a refusal.
        using var garage = new GarageFixture(money: 20000f, storedJson: null);
        var library = garage.Get<BuildLibraryModel>();
        var worth = garage.Get<BuildWorth>();
        var every = SampleBuilds.EveryKind();
        string code = ShareCode.Encode(every);
        var clipboard = new MemoryClipboard();
        clipboard.SetText(code);
        // Read before the paste, because the starter crane is sold by it and its worth belongs in
        // the sum below.
        float starter = garage.Get<ManufactureClearRefundModel>().Worth();

        Assert.True(library.Paste(clipboard));

        Assert.Equal(LibraryMessages.Pasted, garage.Messages[^1]);
        Assert.Equal(BuildTexts.Canonical(every), BuildTexts.Canonical(LiveBuild(garage)));
        Assert.Equal(20000f + starter - worth.Of(every), garage.Player.Money, 2);
        // The record's price is the live crane's: what its panels would give back, part by part.
        Assert.Equal(garage.Get<ManufactureClearRefundModel>().Worth(), worth.Of(every), 2);
        Assert.Equal(JsonFields.Serialize(LiveBuild(garage)), garage.Store.Json);
        GarageRobustnessTests.CheckWhole(garage, "pasted");

        // The clipboard still holds the pasted code, so it is overwritten first; otherwise the
        // comparison below would pass even if CopyCode wrote nothing.
        clipboard.SetText("");
        Assert.True(library.CopyCode(clipboard));
        Assert.Equal(code, clipboard.GetText());
        Assert.Equal(LibraryMessages.CodeCopied, garage.Messages[^1]);
    }

    [Fact]
    public void Names_are_cleaned_kept_apart_and_the_library_holds_a_fixed_number()
    {
        using var garage = new GarageFixture(money: 1000f, storedJson: null);
        var library = garage.Get<BuildLibraryModel>();

        Assert.True(library.SaveAs("   "));
        Assert.True(library.SaveAs("Tall\tone\n"));
        Assert.True(library.SaveAs(new string('w', 40)));
        // A blank name gets a numbered one, the tab becomes a space and the trailing line break
        // goes, and 40 letters are cut to MaxNameLength.
        Assert.Equal(new[] { "Crane 1", "Tall one", new string('w', BuildLibraryModel.MaxNameLength) }, library.Slots.Select(s => s.Name));

        // The same name again (in any case) keeps the crane in that slot instead of adding one.
        Panel(garage.Part(Boom)).Mirror();
        Assert.True(library.SaveAs("crane 1"));
        Assert.Equal(LibraryMessages.Replaced("Crane 1"), garage.Messages[^1]);
        Assert.Equal(3, library.Slots.Count);
        // The boom was mirrored after the first save, so this shows that slot 0 took the new crane
        // and not just the message. The slot keeps its own spelling, "Crane 1".
        Assert.True(library.Slots[0].Build.Items.Single(i => i.CranePartType == Boom).IsMirrored);

        // Slot 1 can't take a name slot 0 already has, and as with saving, upper and lower case
        // count as the same.
        Assert.False(library.Rename(1, "CRANE 1"));
        Assert.Equal(LibraryMessages.NameTaken, garage.Messages[^1]);
        Assert.True(library.Rename(1, "Short"));
        // Index 2 is the slot with the long name, so two remain, and the stored record below
        // already shows both the rename and the deletion.
        Assert.True(library.Delete(2));
        Assert.Equal(new[] { "Crane 1", "Short" }, garage.Library.Record.Slots.Select(s => s.Name));

        while (library.Slots.Count < BuildLibraryModel.MaxSlots) Assert.True(library.SaveAs(null));
        // A full library refuses a new name, but saving under "Short" still works, because it
        // replaces a slot and adds none. The loop above ends only because each null name gets a
        // fresh one; a repeated name would replace a slot and leave the count as it was.
        Assert.False(library.SaveAs("One more"));
        Assert.Equal(LibraryMessages.Full, garage.Messages[^1]);
        Assert.True(library.SaveAs("Short"));

        garage.Get<ManufactureClearRefundModel>().ClearAndRefund();
        // The library is still full here, yet the answer is NothingToKeep: the empty grid is
        // reported ahead of the lack of room.
        Assert.False(library.SaveAs("Nothing"));
        Assert.Equal(LibraryMessages.NothingToKeep, garage.Messages[^1]);
        Assert.False(library.CopyCode(new MemoryClipboard()));
        Assert.Equal(LibraryMessages.NothingToShare, garage.Messages[^1]);
    }

    /// <summary>
    /// Loading the damaged record below logs an error, which would fail the test if it were not
    /// declared.
    /// </summary>
    [Fact]
    [ExpectError("record \"BuildLibrary\" could not be used")]
    public void The_library_reads_back_from_its_own_record_and_a_damaged_slot_is_left_out_with_the_original_kept()
    {
        using var folder = new TempFolder("library");
        var limits = new BuildLimits(Jibworks.Tests.Persistence.GameParts.Templates);
        var store = new BuildLibraryStore(folder.Store, limits);
        var every = SampleBuilds.EveryKind();
        store.Save(new BuildLibraryRecord { Slots = new[] { Slot("Starter", StorageSaveLoadModel.Default()), Slot("Every", every) } });

        // A second preference store on the same folder, so the record has to come from the disk
        // and not from anything the first one holds.
        var read = new BuildLibraryStore(new Jibworks.Engine.Storage.PreferenceStore(folder.Data), limits).Load();
        Assert.Equal(new[] { "Starter", "Every" }, read.Slots.Select(s => s.Name));
        Assert.Equal(JsonFields.Serialize(every), JsonFields.Serialize(read.Slots[1].Build));
        // The library has a key of its own, and saving it must not create the record of the crane
        // in the garage.
        Assert.False(folder.Store.Has(StorageSaveLoadModel.SAVE_KEY));

        // One slot's part off the grid, one slot without a name; the last good copy is damaged the same way.
        var damaged = StorageSaveLoadModel.Default();
        damaged.Items[3].CellPos = V(60, 2);
        string text = JsonFields.Serialize(new BuildLibraryRecord
        {
            Slots = new[] { Slot("Starter", StorageSaveLoadModel.Default()), Slot("Bent", damaged), Slot("", every) },
        });
        // Written straight to the file, since the test needs this exact damaged text on the disk.
        File.WriteAllText(folder.File(BuildLibraryStore.SAVE_KEY + ".json"), text);
        // With an intact .bak beside it, the load could recover from that copy and the damaged
        // slots would not be put to the test.
        File.WriteAllText(folder.File(BuildLibraryStore.SAVE_KEY + ".json.bak"), text);

        var fresh = new Jibworks.Engine.Storage.PreferenceStore(folder.Data);
        var kept = new BuildLibraryStore(fresh, limits).Load();
        // Only the slot without a name is dropped. "Bent" stays in the list with 6 parts, so one
        // part off the grid does not cost the player the whole build.
        Assert.Equal(new[] { "Starter", "Bent" }, kept.Slots.Select(s => s.Name));
        Assert.Equal(6, kept.Slots[1].Build.Items.Length);
        // The damaged text is set aside once, and the notice for the player waits on the store
        // that did the reading, so it is taken from fresh and not from folder.Store.
        Assert.Single(folder.KeptAside(BuildLibraryStore.SAVE_KEY));
        Assert.Contains(StoredRecords.DamagedMsg, fresh.Notices.TakePending());
    }

    private static BuildLibrarySlot Slot(string name, DadSaveData build) => new() { Name = name, Build = build };

    private static DadItemSettingsUiController Panel(DadItemController part) => part.GetController<DadItemSettingsUiController>()!;

    /// <summary>
    /// Built from the parts on the grid, not read from the store, so comparing it with Store.Json
    /// shows whether a change was saved.
    /// </summary>
    private static DadSaveData LiveBuild(GarageFixture g) => g.Get<StorageManufactoreSaveModel>().BuildData();

    /// <summary>Everything a refused swap must leave alone.</summary>
    private static (float, string, string?, int, string) Snapshot(GarageFixture g) =>
        (g.Player.Money, JsonFields.Serialize(LiveBuild(g)), g.Store.Json, g.Get<GarageHistory>().UndoCount, string.Join("\n", g.ContactLines()));
}
