/*
 * Makes edits in the garage through the part controllers and drag calls, then steps them back and
 * forth with GarageHistory. State is the yardstick: it captures the money, the serialised build,
 * the cell occupancy and the contacts, and AssertIs later holds a garage, and the JSON in its
 * store, against that capture. The helpers at the end carry out drags, ropes and springs and
 * assert that the gesture took hold, so a broken setup shows before the history is judged. The
 * last test goes through the keyboard and the buttons of the running game.
 */
using System.Numerics;
using Jibworks.Core.Types;
using Jibworks.Dad;
using Jibworks.Engine.Mathematics;
using Jibworks.Engine.Serialization;
using Jibworks.Manufacture;
using Jibworks.Manufacture.History;
using Jibworks.Rope;
using Jibworks.Spring;
using Jibworks.Storage;
using Jibworks.Tests.Harness;
using static Jibworks.Core.Types.CranePartType;

namespace Jibworks.Tests.Manufacture;

/// <summary>Undo and redo in the garage over every kind of edit, with the money and the stored build after each step.</summary>
public class UndoRedoTests
{
    private static Vector2Int V(int x, int y) => new(x, y);

    /// <summary>Every edit the garage has, made on the starter crane as a player makes it.</summary>
    private static readonly Dictionary<string, Action<GarageFixture>> Edits = new()
    {
        ["place a tower"] = g => DropNew(g, Tower, V(5, 5)),
        ["move the boom"] = g => Move(g, g.Part(Boom), V(17, 18)),
        ["remove the winch and its rope"] = g => Panel(g.Part(LightLiftingEngine)).Remove(),
        ["remove the boom and its springs"] = g => Panel(g.Part(Boom)).Remove(),
        ["remove a pulley under the rope"] = g => Panel(g.At(19, 19)).Remove(),
        ["stretch the base"] = g => Assert.True(Panel(g.Part(BaseWheelsStarter)).ScalePlus()),
        ["shorten the boom"] = g => Assert.True(Panel(g.Part(Boom)).ScaleMinus()),
        ["turn a pulley"] = g => Panel(g.At(23, 17)).Rotate(),
        ["mirror the boom"] = g => Panel(g.Part(Boom)).Mirror(),
        ["lay a rope"] = g => LayRope(g, g.Part(LightLiftingEngine), V(10, 8)),
        ["remove the rope"] = g => g.Ropes.Items[0].GetController<RopeSettingsUiController>()!.Remove(),
        ["lay a spring"] = g => LaySpring(g, V(22, 18), V(20, 14)),
        ["remove a spring"] = g => g.Springs.Items[0].GetController<SpringSketchSettingsUiController>()!.Remove(),
        ["clear"] = g => g.Get<ManufactureClearRefundModel>().ClearAndRefund(),
        ["load another stored build"] = g =>
        {
            // The store is swapped behind the live build first, because the load takes its build
            // from there.
            g.Store.Json = GarageFixture.StarterPartsOnly;
            g.Get<IStorageManufactureLoadModel>().LoadIntoStage(new IStorageManufactureLoadModel.LoadSettings { RepositionCamera = false });
        },
    };

    /// <summary>
    /// Hands the theory the names, and each case looks its action up in Edits, so a new entry there
    /// becomes a new case by itself.
    /// </summary>
    public static TheoryData<string> EditNames => new(Edits.Keys);

    [Theory]
    [MemberData(nameof(EditNames))]
    public void Each_edit_undoes_and_redoes_with_its_money_and_stored_build(string edit)
    {
        using var garage = new GarageFixture(money: 1000f, storedJson: null);
        var history = garage.Get<GarageHistory>();
        var before = State.Of(garage);
        // Opening the garage must not count as a step.
        Assert.False(history.CanUndo);

        Edits[edit](garage);
        // One frame's time passes before each comparison, here and after the undo and redo below,
        // so the states are taken at like moments.
        garage.Runtime.Tick(1 / 60f);
        var after = State.Of(garage);
        // Without this, an edit that changed nothing would pass, as its undo would have nothing to
        // restore.
        Assert.NotEqual(before.Build, after.Build);
        // One edit is one step, even where a rope or springs go along with the part.
        Assert.Equal(1, history.UndoCount);

        // The second round steps over a garage that the first round has itself rebuilt, so the
        // history must not depend on the objects it started with.
        for (int round = 0; round < 2; round++)
        {
            Assert.True(history.Undo());
            garage.Runtime.Tick(1 / 60f);
            before.AssertIs(garage, $"{edit}, undone");
            Assert.False(history.CanUndo);
            Assert.True(history.CanRedo);

            Assert.True(history.Redo());
            garage.Runtime.Tick(1 / 60f);
            after.AssertIs(garage, $"{edit}, redone");
            Assert.False(history.CanRedo);
        }
        // The hint about an empty garage is allowed because clearing is among the edits; another
        // message would mean a step was refused.
        Assert.DoesNotContain(garage.Messages, m => m != ManufactureMessages.NoItems);
    }

    [Fact]
    public void A_step_the_player_cannot_pay_is_refused_with_the_money_message_and_the_history_stays()
    {
        using var garage = new GarageFixture(money: 0f, storedJson: null);
        var history = garage.Get<GarageHistory>();
        Panel(garage.Part(Boom)).Remove();
        var removed = State.Of(garage);
        // The refund was spent elsewhere: taking the removal back would cost more than there is.
        garage.Player.SubMoney(10f);

        // The starter boom refunds 55, as the Ctrl+Z test shows, so 45 is left and the undo would
        // need 55.
        Assert.False(history.Undo());

        Assert.Equal(new[] { DadMessages.NotEnoughMoney }, garage.Messages);
        // All but the money must be as it was after the removal: a refused step may not be half
        // applied.
        removed.AssertIs(garage, "refused", money: removed.Money - 10f);
        Assert.True(history.CanUndo);
        garage.Player.AddMoney(10f);
        // The refused step was kept, so with the 10 back the same call goes through.
        Assert.True(history.Undo());
        Assert.Equal(7, garage.Items.Cnt);
    }

    [Fact]
    public void A_new_edit_after_undoing_forgets_what_was_undone()
    {
        using var garage = new GarageFixture(money: 1000f, storedJson: null);
        var history = garage.Get<GarageHistory>();
        DropNew(garage, Tower, V(5, 5));
        DropNew(garage, Tower, V(8, 5));
        Assert.True(history.Undo());
        Assert.True(history.CanRedo);

        // At this point one tower can be undone and one redone. The mirror discards the redo and
        // adds a step of its own, which makes 2 to undo.
        Panel(garage.Part(Boom)).Mirror();

        Assert.False(history.CanRedo);
        Assert.Equal(2, history.UndoCount);
        Assert.True(history.Undo());
        Assert.True(history.Undo());
        Assert.False(history.CanUndo);
        Assert.Equal(1000f, garage.Player.Money, 3);
        Assert.Equal(7, garage.Items.Cnt);
    }

    [Fact]
    public void A_part_brought_back_and_removed_again_leaves_the_earlier_build_whole()
    {
        // The rope rebuilt by the first undo forgets the pulley when it goes again: that must not rewrite the
        // build the history keeps from before.
        using var garage = new GarageFixture(money: 1000f, storedJson: null);
        var history = garage.Get<GarageHistory>();
        var start = State.Of(garage);
        Panel(garage.At(19, 19)).Remove();
        Assert.True(history.Undo());

        // Looked up by cell again, because the earlier controller belonged to the pulley that was
        // removed.
        Panel(garage.At(19, 19)).Remove();
        Assert.True(history.Undo());

        start.AssertIs(garage, "undone twice");
    }

    [Fact]
    public void The_history_keeps_its_last_two_hundred_steps()
    {
        using var garage = new GarageFixture(money: 1000f, storedJson: null);
        var history = garage.Get<GarageHistory>();
        var pulley = Panel(garage.At(23, 17));
        // Makes 20 turns more than the history holds, so the oldest 20 steps drop out.
        for (int i = 0; i < GarageHistory.MaxSteps + 20; i++) pulley.Rotate();

        Assert.Equal(GarageHistory.MaxSteps, history.UndoCount);
        // Undo returns false once nothing is left, which ends the loop.
        while (history.Undo()) { }
        // The 20 dropped turns can't be taken back: the pulley starts at 180, so 20 * 90 + 180 =
        // 1980 remains. The angle is not wrapped at 360.
        Assert.Equal(20 * 90 + 180, garage.At(23, 17).AngleModel.Angle);
    }

    [Fact]
    public void Nothing_steps_while_a_part_is_being_dragged()
    {
        using var garage = new GarageFixture(money: 1000f, storedJson: null);
        var history = garage.Get<GarageHistory>();
        DropNew(garage, Tower, V(5, 5));
        var boom = garage.Part(Boom);
        // Grabs the boom at its own cell, and no Drag call follows, so it is let go where it was.
        garage.Dad.BeginDrag(boom, garage.ScreenForCell(boom.PosModel.CellPos, boom.SizeModel.Size));

        Assert.False(history.Undo());

        garage.Dad.EndDrag(Vector3.Zero);
        // This undo must hit the tower, taking 8 parts to 7. A drag that ends where it began may
        // not add a step, or that step would be undone instead.
        Assert.True(history.Undo());
        Assert.Equal(7, garage.Items.Cnt);
    }

    [Fact]
    public void In_the_game_Ctrl_Z_takes_back_a_removal_and_the_buttons_grey_out_with_nothing_to_step()
    {
        using var game = GameHarness.InGarage(500f);
        var garage = Jibworks.App.Boot.GameScenes.Current!;
        var player = garage.Resolve<Jibworks.Player.PlayerModel>();
        var undo = game.Find("UndoBtn").GetComponent<Jibworks.Engine.Ui.Button>()!;
        var redo = game.Find("RedoBtn").GetComponent<Jibworks.Engine.Ui.Button>()!;
        Assert.False(undo.Interactable);
        Assert.False(redo.Interactable);

        var boom = garage.Resolve<DadItemsRepository>().Get(Boom)!;
        boom.GetController<DadItemSettingsUiController>()!.Remove();
        // Lets a frame run before the buttons are read, so they can follow the history.
        game.Frames();
        Assert.Equal(555f, player.Money);
        Assert.True(undo.Interactable);

        Press(game, Jibworks.Engine.Input.Key.LeftControl, Jibworks.Engine.Input.Key.Z);
        Assert.Equal(500f, player.Money);
        // Asks the repository again, as the boom brought back need not be the object that was
        // removed.
        Assert.NotNull(garage.Resolve<DadItemsRepository>().Get(Boom));
        Assert.False(undo.Interactable);
        Assert.True(redo.Interactable);

        // With Shift the same keys redo: the boom goes and its 55 is refunded once more.
        Press(game, Jibworks.Engine.Input.Key.LeftControl, Jibworks.Engine.Input.Key.LeftShift, Jibworks.Engine.Input.Key.Z);
        Assert.Equal(555f, player.Money);
        // Either Ctrl key will do. This undo and the Ctrl+Y redo after it cancel out, leaving the
        // boom removed for the button to bring back.
        Press(game, Jibworks.Engine.Input.Key.RightControl, Jibworks.Engine.Input.Key.Z);
        Press(game, Jibworks.Engine.Input.Key.LeftControl, Jibworks.Engine.Input.Key.Y);
        Assert.Null(garage.Resolve<DadItemsRepository>().Get(Boom));
        game.Tap("UndoBtn");
        Assert.Equal(500f, player.Money);
        Assert.True(Jibworks.Engine.Storage.PrefsRecord.TryRead<DadSaveData>(game.Store, StorageSaveLoadModel.SAVE_KEY, out var stored));
        Assert.Contains(stored.Items, i => i.CranePartType == Boom);
        // A plain Z is no shortcut.
        Press(game, Jibworks.Engine.Input.Key.Z);
        Assert.NotNull(garage.Resolve<DadItemsRepository>().Get(Boom));
    }

    /// <summary>Keys held down together for a frame, then let go.</summary>
    private static void Press(GameHarness game, params Jibworks.Engine.Input.Key[] keys)
    {
        // No frame runs between the keys, so they go down together and their order does not
        // matter. The frame after the release lets the next call count as a new press.
        foreach (var key in keys) game.Runtime.RawInput.SetKey(key, true);
        game.Frames();
        foreach (var key in keys) game.Runtime.RawInput.SetKey(key, false);
        game.Frames();
    }

    /// <summary>What a step must bring back: money, the stored record, the live build, occupancy and contacts.</summary>
    private sealed record State(float Money, string Build, string Cells, string Contacts)
    {
        public static State Of(GarageFixture g) => new(g.Player.Money, Live(g), Occupancy(g), string.Join("\n", g.ContactLines()));

        /// <summary>
        /// The money argument replaces only the expected amount, for cases where it was changed
        /// outside the history.
        /// </summary>
        public void AssertIs(GarageFixture g, string when, float? money = null)
        {
            // Allows for float rounding, since refunds and charges are added and subtracted over
            // several steps.
            Assert.True(Math.Abs((money ?? Money) - g.Player.Money) < 0.005f, $"{when}: money {g.Player.Money}, expected {money ?? Money}");
            Assert.Equal(Build, Live(g));
            // The text captured from the live build must also be the stored text, character for
            // character, so a step that forgot to save fails here.
            Assert.Equal(Build, g.Store.Json);
            Assert.Equal(Cells, Occupancy(g));
            Assert.Equal(Contacts, string.Join("\n", g.ContactLines()));
        }

        private static string Live(GarageFixture g) => JsonFields.Serialize(g.Get<StorageManufactoreSaveModel>().BuildData());

        private static string Occupancy(GarageFixture g)
        {
            var lines = new List<string>();
            g.Cells.Go(cell =>
            {
                // A cell can hold several parts, and each gets a line of its own, so overlaps are
                // compared too.
                for (int i = 0; i < cell.Storage.Count; i++) lines.Add($"{cell.Cell} {cell.Storage[i].Id}");
            });
            // Sorted because a rebuilt garage may fill the same cells in another order, which is
            // no difference in state.
            lines.Sort(StringComparer.Ordinal);
            return string.Join("\n", lines);
        }
    }

    /// <summary>
    /// Gives the controller that the part's settings panel works through; a part without one would
    /// fail at the call that follows.
    /// </summary>
    private static DadItemSettingsUiController Panel(DadItemController part) => part.GetController<DadItemSettingsUiController>()!;

    internal static void DropNew(GarageFixture g, CranePartType type, Vector2Int cell)
    {
        var size = g.Get<DadItemsStaticRepository>().GetView(type)!.Size;
        // BeginDrag gives null when no drag starts. The drag begins right over the target cell, so
        // no Drag call is needed before the release.
        Assert.NotNull(g.Dad.BeginDrag(type, g.ScreenForCell(cell, size)));
        g.Dad.EndDrag(Vector3.Zero);
    }

    internal static void Move(GarageFixture g, DadItemController part, Vector2Int cell)
    {
        g.Dad.BeginDrag(part, g.ScreenForCell(part.PosModel.CellPos, part.SizeModel.Size));
        // The part is grabbed and dropped by the same point of its box, so its cell moves by
        // exactly the pointer's way. The zero given to EndDrag does not set the place, as the
        // check on CellPos shows.
        g.Dad.Drag(g.ScreenForCell(cell, part.SizeModel.Size));
        g.Dad.EndDrag(Vector3.Zero);
        Assert.Equal(cell, part.PosModel.CellPos);
    }

    internal static void LayRope(GarageFixture g, DadItemController winch, Vector2Int end)
    {
        var creator = g.Creator;
        creator.SetRopeViewOrigin(g.Get<RopesStaticRepository>().Items[0]);
        creator.Show();
        // The rope starts at the winch's own point; its type must be chosen and the creator shown
        // before that. The count is taken after this, so the tap on the end cell alone has to add
        // the rope.
        creator.Drag(creator.GetInteraction(winch)!.Point());
        int before = g.Ropes.Cnt;
        g.TapCell(end.X, end.Y);
        Assert.Equal(before + 1, g.Ropes.Cnt);
    }

    internal static void LaySpring(GarageFixture g, Vector2Int from, Vector2Int to)
    {
        var creator = g.SpringCreator;
        creator.Show();
        var a = creator.Markers.First(m => m.CreatorPointModel.Corner == from).CreatorPointModel;
        // Touching parts can share a corner, so the second marker must belong to another part than
        // the first. First throws if there is no such marker.
        var b = creator.Markers.First(m => m.CreatorPointModel.Corner == to && m.CreatorPointModel.DadItem != a.DadItem).CreatorPointModel;
        int before = g.Springs.Cnt;
        // The two points are given in turn, and only the pair makes a spring, so the count must
        // rise by exactly one.
        creator.Drag(a);
        creator.Drag(b);
        Assert.Equal(before + 1, g.Springs.Cnt);
    }
}
