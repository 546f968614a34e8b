/*
 * Checks the garage's undo history against a simple model kept by the test: a list of edits, a
 * list of states and a cursor. RandomEdit draws its random choices up front and returns an Edit
 * whose action finds parts, ropes and springs by list index, so one Edit can run in both the
 * tested garage and the replay. The test runs it, updates the model, ticks, and compares build,
 * money and history counts. The replay relies on equal edits giving equal list order, as the
 * indices would otherwise point at other parts.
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

namespace Jibworks.Tests.Manufacture;

/// <summary>
/// Random edits on parts, ropes and springs mixed with undos and redos. After every action the garage is whole (as
/// in <see cref="GarageRobustnessTests"/>) and holds exactly the build and the money it had at that point of its
/// history; at the end, the edits that survived, played again in a fresh garage, give the same crane and money.
/// </summary>
public class GarageHistoryRandomTests
{
    private static readonly CranePartType[] Types = Enum.GetValues<CranePartType>().Where(t => t != CranePartType.Undefined).ToArray();

    /// <summary>
    /// At this many ropes LayRope returns an edit that does nothing, which leaves the build as it
    /// was and so adds no history entry.
    /// </summary>
    private const int MostRopes = 5;

    /// <summary>One edit, by the indices of what it works on, so it can be played again in another garage.</summary>
    private sealed record Edit(string Name, Action<GarageFixture> Run);

    [Theory]
    [InlineData(11, 400)]
    [InlineData(12, 400)]
    public void Edits_undos_and_redos_keep_the_garage_whole_and_end_as_the_surviving_edits(int seed, int actions)
    {
        using var garage = new GarageFixture(money: 2000f, storedJson: null);
        var history = garage.Get<GarageHistory>();
        var random = new Random(seed);
        var edits = new List<Edit>();
        // states[k] is the garage after the first k edits, so this list is one longer than edits
        // and starts with the opening state.
        var states = new List<(string Build, float Money)> { Now(garage) };
        // The number of edits now in effect, from 0 to edits.Count; edits from this index on are
        // the ones a redo can bring back.
        int cursor = 0;

        for (int step = 0; step < actions; step++)
        {
            int roll = random.Next(100);
            string action;
            if (roll < 25)
            {
                action = "undo";
                // Undo has to report false at the start of the history, and the cursor then stays
                // at 0.
                Assert.Equal(cursor > 0, history.Undo());
                if (cursor > 0) cursor--;
            }
            else if (roll < 37)
            {
                action = "redo";
                Assert.Equal(cursor < edits.Count, history.Redo());
                if (cursor < edits.Count) cursor++;
            }
            else
            {
                var edit = RandomEdit(garage, random);
                action = edit.Name;
                edit.Run(garage);
                var now = Now(garage);
                // Only a changed build counts as an edit. A refused one must leave the redo tail
                // in place, and since the old state is kept, the money check below also fails if
                // it cost anything.
                if (now.Build != states[cursor].Build)
                {
                    // A new edit cuts off the undone ones. With 5 edits, 6 states and the cursor
                    // at 3, two edits go and the states from index 4 on go, leaving 3 and 4; after
                    // the additions there are 4 edits, 5 states and the cursor is 4.
                    edits.RemoveRange(cursor, edits.Count - cursor);
                    states.RemoveRange(cursor + 1, states.Count - cursor - 1);
                    edits.Add(edit);
                    states.Add(now);
                    cursor++;
                }
            }
            garage.Runtime.Tick(1 / 60f);

            string when = $"step {step} ({action})";
            var expected = states[cursor];
            Assert.Equal(expected.Build, Now(garage).Build);
            // Money is a float that is added to and subtracted from over many steps, so it gets a
            // tolerance, while the build text has to match exactly.
            Assert.True(Math.Abs(expected.Money - garage.Player.Money) < 0.01f, $"{when}: money {garage.Player.Money}, expected {expected.Money}");
            Assert.Equal(cursor, history.UndoCount);
            Assert.Equal(edits.Count - cursor, history.RedoCount);
            GarageRobustnessTests.CheckWhole(garage, when);
        }

        using var replay = new GarageFixture(money: 2000f, storedJson: null);
        // Edits past the cursor were undone at the end and are left out.
        for (int i = 0; i < cursor; i++) edits[i].Run(replay);
        Assert.Equal(Canonical(garage), Canonical(replay));
        Assert.Equal(garage.Player.Money, replay.Player.Money, 2);
    }

    private static (string Build, float Money) Now(GarageFixture g) =>
        (JsonFields.Serialize(g.Get<StorageManufactoreSaveModel>().BuildData()), g.Player.Money);

    private static Edit RandomEdit(GarageFixture g, Random random)
    {
        int parts = g.Items.Cnt;
        int roll = random.Next(100);
        if (parts == 0 || roll < 20)
        {
            var type = Types[random.Next(Types.Length)];
            var cell = new Vector2Int(random.Next(0, 38), random.Next(0, 28));
            return new Edit($"new {type} at {cell}", r =>
            {
                var size = r.Get<DadItemsStaticRepository>().GetView(type)!.Size;
                r.Dad.BeginDrag(type, r.ScreenForCell(cell, size));
                r.Dad.EndDrag(Vector3.Zero);
            });
        }
        // With no parts the branch above has already returned, so there is at least one to pick.
        int part = PickPart(g, random);
        string what = $"{g.Items.Items[part]} (#{part})";
        if (roll < 34)
        {
            var cell = new Vector2Int(random.Next(0, 38), random.Next(0, 28));
            return new Edit($"move {what} to {cell}", r =>
            {
                // The part is looked up when the edit runs, and grabbed at the centre of its own
                // box, so that the drag to the target box's centre moves it by whole cells.
                var p = r.Items.Items[part];
                r.Dad.BeginDrag(p, r.ScreenForCell(p.PosModel.CellPos, p.SizeModel.Size));
                r.Dad.Drag(r.ScreenForCell(cell, p.SizeModel.Size));
                r.Dad.EndDrag(Vector3.Zero);
            });
        }
        if (roll < 40) return new Edit("rotate " + what, r => Panel(r, part).Rotate());
        if (roll < 45) return new Edit("mirror " + what, r => Panel(r, part).Mirror());
        if (roll < 52) return new Edit("scale plus " + what, r => Panel(r, part).ScalePlus());
        if (roll < 58) return new Edit("scale minus " + what, r => Panel(r, part).ScaleMinus());
        if (roll < 66) return new Edit("remove " + what, r => Panel(r, part).Remove());
        if (roll < 76) return LayRope(g, random);
        if (roll < 84) return LaySpring(g, random);
        // When there is nothing to remove, the roll falls through to the later cases: 86 without
        // ropes removes a spring, and without springs either it loads.
        if (roll < 89 && g.Ropes.Cnt > 0)
        {
            int rope = random.Next(g.Ropes.Cnt);
            return new Edit($"remove rope #{rope}", r => r.Ropes.Items[rope].GetController<RopeSettingsUiController>()!.Remove());
        }
        if (roll < 94 && g.Springs.Cnt > 0)
        {
            int spring = random.Next(g.Springs.Cnt);
            return new Edit($"remove spring #{spring}", r => r.Springs.Items[spring].GetController<SpringSketchSettingsUiController>()!.Remove());
        }
        if (roll < 97)
            return new Edit("load", r => r.Get<IStorageManufactureLoadModel>().LoadIntoStage(new IStorageManufactureLoadModel.LoadSettings { RepositionCamera = false }));
        return new Edit("clear", r => r.Get<ManufactureClearRefundModel>().ClearAndRefund());
    }

    /// <summary>Half the time a part that ropes or springs hang on, so those go and come back often.</summary>
    private static int PickPart(GarageFixture g, Random random)
    {
        var items = g.Items.Items;
        if (random.Next(2) == 0)
        {
            // Collects indices rather than parts, because the edit must find the same part in
            // another garage.
            var held = Enumerable.Range(0, items.Count).Where(i => items[i].CranePartCategory == CranePartCategory.LiftingEngine
                || g.Springs.Items.Any(s => s.Settings.From.DadItem == items[i] || s.Settings.To.DadItem == items[i])).ToList();
            if (held.Count > 0) return held[random.Next(held.Count)];
        }
        return random.Next(items.Count);
    }

    private static DadItemSettingsUiController Panel(GarageFixture g, int part) =>
        g.Items.Items[part].GetController<DadItemSettingsUiController>()!;

    /// <summary>A winch, up to three pulleys, then a tap high on the grid, well above the hanging ropes, where the rope's end goes.</summary>
    private static Edit LayRope(GarageFixture g, Random random)
    {
        var items = g.Items.Items;
        var winches = Enumerable.Range(0, items.Count).Where(i => items[i].CranePartCategory == CranePartCategory.LiftingEngine).ToList();
        var pulleys = Enumerable.Range(0, items.Count).Where(i => items[i].CranePartCategory == CranePartCategory.RotatingWheel).ToList();
        if (winches.Count == 0 || g.Ropes.Cnt >= MostRopes) return new Edit("no rope laid", _ => { });
        int winch = winches[random.Next(winches.Count)];
        // ToArray makes the draws happen once, here. A lazy query would draw new pulleys each time
        // it was enumerated, so the name, the first run and the replay would differ.
        var over = Enumerable.Range(0, pulleys.Count == 0 ? 0 : random.Next(0, 4)).Select(_ => pulleys[random.Next(pulleys.Count)]).ToArray();
        int type = random.Next(g.Get<RopesStaticRepository>().Items.Length);
        var end = EmptyCellHigh(g, random);
        return new Edit($"lay rope from #{winch} over {string.Join(",", over)} to {end}", r =>
        {
            var creator = r.Creator;
            creator.SetRopeViewOrigin(r.Get<RopesStaticRepository>().Items[type]);
            creator.Show();
            creator.Drag(creator.GetInteraction(r.Items.Items[winch])!.Point());
            foreach (int pulley in over) creator.Drag(creator.GetInteraction(r.Items.Items[pulley])!.Point());
            r.TapCell(end.X, end.Y);
            // Still visible means the tap did not finish the rope; hiding drops the gesture, as
            // CheckWhole requires a closed creator.
            if (creator.IsVisible) creator.Hide();
        });
    }

    private static Edit LaySpring(GarageFixture g, Random random)
    {
        var creator = g.SpringCreator;
        // Shown only to read which corners are on offer, then hidden again, so choosing an edit
        // leaves no gesture open.
        creator.Show();
        var markers = creator.Markers.Select(m => m.CreatorPointModel).ToList();
        creator.Hide();
        if (markers.Count == 0) return new Edit("no spring corners", _ => { });
        var from = markers[random.Next(markers.Count)];
        var others = markers.Where(m => m.DadItem != from.DadItem).ToList();
        if (others.Count == 0) return new Edit("one spring part only", _ => { });
        var to = others[random.Next(others.Count)];
        int fromPart = g.Items.Items.IndexOf(from.DadItem!), toPart = g.Items.Items.IndexOf(to.DadItem!);
        var types = g.Get<SpringsStaticRepository>().Items;
        var type = types[random.Next(types.Length)].SpringType;
        return new Edit($"lay spring #{fromPart} {from.Corner} to #{toPart} {to.Corner}", r =>
        {
            var c = r.SpringCreator;
            c.SetSpringType(type);
            c.Show();
            // Markers belong to one garage, so the matching one is found again by part index and
            // corner; First throws if a replay has drifted and has none.
            var a = c.Markers.First(m => m.CreatorPointModel.DadItem == r.Items.Items[fromPart] && m.CreatorPointModel.Corner == from.Corner);
            var b = c.Markers.First(m => m.CreatorPointModel.DadItem == r.Items.Items[toPart] && m.CreatorPointModel.Corner == to.Corner);
            c.Drag(a.CreatorPointModel);
            c.Drag(b.CreatorPointModel);
            if (c.IsVisible) c.Hide();
        });
    }

    private static Vector2Int EmptyCellHigh(GarageFixture g, Random random)
    {
        for (int tries = 0; ; tries++)
        {
            var cell = new Vector2Int(random.Next(2, 38), random.Next(24, 29));
            // Gives up looking after 51 occupied cells and returns the 52nd draw even if it is
            // occupied, so a crowded top cannot loop forever.
            if (g.Cells.Get(cell.X, cell.Y).Storage.Count == 0 || tries > 50) return cell;
        }
    }

    /// <summary>The crane on the grid, its parts named by their places (a replay draws other ids).</summary>
    private static string Canonical(GarageFixture g) => BuildTexts.Canonical(g.Get<StorageManufactoreSaveModel>().BuildData());
}
