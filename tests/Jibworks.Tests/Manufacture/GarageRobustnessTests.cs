using System.Numerics;
using Jibworks.Contact;
using Jibworks.Core.Types;
using Jibworks.Dad;
using Jibworks.Engine.Mathematics;
using Jibworks.Manufacture;
using Jibworks.Rope;
using Jibworks.Spring;
using Jibworks.Storage;
using Jibworks.Tests.Harness;

namespace Jibworks.Tests.Manufacture;

/// <summary>
/// Thousands of random garage actions on parts, ropes and springs, checking after each that nothing threw, the
/// money is the start less everything bought plus every refund, the cells agree with the footprints, the stored
/// build is the live one (and, now and then, rebuilds in a fresh garage to the same parts, ropes and springs), no
/// rope or spring names a part that is gone, and the contacts are what a fresh evaluation finds.
/// </summary>
public class GarageRobustnessTests
{
    private static readonly CranePartType[] Types = Enum.GetValues<CranePartType>().Where(t => t != CranePartType.Undefined).ToArray();

    // A rope costs little: left unchecked, the random gestures would hang dozens of them and make every step slow.
    private const int MostRopes = 6;

    private const int RebuildEvery = 150;

    [Theory]
    [InlineData(1, 1500)]
    [InlineData(2, 1500)]
    public void Random_garage_actions_keep_every_invariant(int seed, int actions)
    {
        using var garage = new GarageFixture(money: 300f, storedJson: null);
        var random = new Random(seed);
        double ledger = garage.Player.Money;

        for (int step = 0; step < actions; step++)
        {
            string action = "";
            try
            {
                action = Act(garage, random, ref ledger);
            }
            catch (Exception e)
            {
                throw new Xunit.Sdk.XunitException($"step {step} ({action}) threw: {e}");
            }
            garage.Runtime.Tick(1 / 60f);
            Check(garage, ledger, $"step {step} ({action})");
            if (step % RebuildEvery == RebuildEvery - 1) CheckRebuild(garage, $"step {step} ({action})");
        }
    }

    private static string Act(GarageFixture garage, Random random, ref double ledger)
    {
        var items = garage.Items.Items;
        int roll = random.Next(100);
        // An empty garage (after a clear) is mostly built up again rather than reloaded over and over.
        if (items.Count == 0 && roll >= 22 && random.Next(10) < 8) roll = random.Next(22);
        if (roll < 22)
        {
            var type = Types[random.Next(Types.Length)];
            var template = garage.Get<DadItemsStaticRepository>().GetView(type)!;
            var made = garage.Dad.BeginDrag(type, RandomScreen(garage, random));
            garage.Dad.Drag(RandomScreen(garage, random));
            garage.Dad.EndDrag(Vector3.Zero);
            if (made != null && !made.IsDead && !made.IsDying) ledger -= template.InitPrice;
            return "new " + type;
        }
        if (items.Count == 0)
        {
            garage.Get<IStorageManufactureLoadModel>().LoadIntoStage(new IStorageManufactureLoadModel.LoadSettings { RepositionCamera = false });
            return "load into an empty garage";
        }
        var part = PickPart(garage, random);
        var panel = part.GetController<DadItemSettingsUiController>()!;
        if (roll < 36)
        {
            garage.Dad.BeginDrag(part, garage.ScreenForCell(part.PosModel.CellPos, part.SizeModel.Size));
            int steps = random.Next(1, 4);
            for (int i = 0; i < steps; i++) garage.Dad.Drag(RandomScreen(garage, random));
            garage.Dad.EndDrag(Vector3.Zero);
            return "move " + part;
        }
        if (roll < 40) { panel.Rotate(); return "rotate " + part; }
        if (roll < 43) { panel.Mirror(); return "mirror " + part; }
        if (roll < 49)
        {
            if (panel.ScalePlus()) ledger -= part.ExtentPrice;
            return "scale plus " + part;
        }
        if (roll < 54)
        {
            if (panel.ScaleMinus()) ledger += part.ExtentPrice;
            return "scale minus " + part;
        }
        if (roll < 62)
        {
            // A winch takes its ropes with it, refunded; a part takes its springs, unrefunded.
            ledger += ExpectedWorth(part);
            foreach (var rope in garage.Ropes.Items)
                if (rope.Settings.AttachToId.Value == part.Id) ledger += ExpectedPrice(garage, rope.Settings.RopeType, rope.Settings.CellPoints);
            panel.Remove();
            return "remove " + part;
        }
        if (roll < 70) return LayRope(garage, random, ref ledger);
        if (roll < 76) return LaySpring(garage, random, ref ledger);
        if (roll < 80)
        {
            if (garage.Ropes.Cnt == 0) return "no rope to remove";
            var rope = garage.Ropes.Items[random.Next(garage.Ropes.Cnt)];
            ledger += ExpectedPrice(garage, rope.Settings.RopeType, rope.Settings.CellPoints);
            rope.GetController<RopeSettingsUiController>()!.Remove();
            return "remove " + rope;
        }
        if (roll < 84)
        {
            if (garage.Springs.Cnt == 0) return "no spring to remove";
            var spring = garage.Springs.Items[random.Next(garage.Springs.Cnt)];
            ledger += ExpectedPrice(garage, spring.Settings);
            spring.GetController<SpringSketchSettingsUiController>()!.Remove();
            return "remove spring " + spring.Settings.From.Corner + " " + spring.Settings.To.Corner;
        }
        if (roll < 87)
        {
            float add = random.Next(0, 200);
            garage.Player.AddMoney(add);
            ledger += add;
            return "money " + add;
        }
        if (roll < 89)
        {
            garage.Get<IStorageManufactoreSaveModel>().SaveFromStage();
            return "save";
        }
        if (roll < 96)
        {
            garage.Get<IStorageManufactureLoadModel>().LoadIntoStage(new IStorageManufactureLoadModel.LoadSettings { RepositionCamera = false });
            return "load";
        }
        // The Clear button, confirmed: everything sold back, the empty build stored.
        foreach (var p in garage.Items.Items) ledger += ExpectedWorth(p);
        foreach (var r in garage.Ropes.Items) ledger += ExpectedPrice(garage, r.Settings.RopeType, r.Settings.CellPoints);
        foreach (var sp in garage.Springs.Items) ledger += ExpectedPrice(garage, sp.Settings);
        garage.Get<ManufactureClearRefundModel>().ClearAndRefund();
        return "clear";
    }

    /// <summary>Half the time a part that ropes or springs hang on (a winch, a part with a spring), so those are moved and removed often.</summary>
    private static DadItemController PickPart(GarageFixture garage, Random random)
    {
        var items = garage.Items.Items;
        if (random.Next(2) == 0)
        {
            var held = items.Where(i => i.CranePartCategory == CranePartCategory.LiftingEngine
                || garage.Springs.Items.Any(s => s.Settings.From.DadItem == i || s.Settings.To.DadItem == i)).ToList();
            if (held.Count > 0) return held[random.Next(held.Count)];
        }
        return items[random.Next(items.Count)];
    }

    /// <summary>A winch, a few random pulleys (the same one again too), then a tap on an empty cell where the rope hangs to.</summary>
    private static string LayRope(GarageFixture garage, Random random, ref double ledger)
    {
        var winches = garage.Items.Items.Where(i => i.CranePartCategory == CranePartCategory.LiftingEngine).ToList();
        var pulleys = garage.Items.Items.Where(i => i.CranePartCategory == CranePartCategory.RotatingWheel).ToList();
        if (winches.Count == 0 || garage.Ropes.Cnt >= MostRopes) return "no rope laid";
        var creator = garage.Creator;
        var types = garage.Get<RopesStaticRepository>().Items;
        creator.SetRopeViewOrigin(types[random.Next(types.Length)]);
        creator.Show();
        creator.Drag(creator.GetInteraction(winches[random.Next(winches.Count)])!.Point());
        int over = pulleys.Count == 0 ? 0 : random.Next(0, 4);
        for (int i = 0; i < over; i++) creator.Drag(creator.GetInteraction(pulleys[random.Next(pulleys.Count)])!.Point());
        int before = garage.Ropes.Cnt;
        var end = RandomEmptyCell(garage, random);
        garage.TapCell(end.X, end.Y);
        // A tap that found a rope or hook there is no tap on empty space: the gesture is dropped instead.
        if (creator.IsVisible) creator.Hide();
        if (garage.Ropes.Cnt == before) return "rope not laid";
        var rope = garage.Ropes.Items[^1];
        ledger -= ExpectedPrice(garage, rope.Settings.RopeType, rope.Settings.CellPoints);
        return "lay " + rope;
    }

    /// <summary>A random corner marker, then a random marker of another part.</summary>
    private static string LaySpring(GarageFixture garage, Random random, ref double ledger)
    {
        var creator = garage.SpringCreator;
        var types = garage.Get<SpringsStaticRepository>().Items;
        creator.SetSpringType(types[random.Next(types.Length)].SpringType);
        creator.Show();
        var markers = creator.Markers.ToList();
        if (markers.Count == 0)
        {
            creator.Hide();
            return "no spring corners";
        }
        var from = markers[random.Next(markers.Count)].CreatorPointModel;
        var others = markers.Where(m => m.CreatorPointModel.DadItem != from.DadItem).ToList();
        if (others.Count == 0)
        {
            creator.Hide();
            return "one spring part only";
        }
        var to = others[random.Next(others.Count)].CreatorPointModel;
        int before = garage.Springs.Cnt;
        creator.Drag(from);
        creator.Drag(to);
        if (garage.Springs.Cnt == before) return "spring not laid";
        var spring = garage.Springs.Items[^1];
        ledger -= ExpectedPrice(garage, spring.Settings);
        return "lay spring " + from.Corner + " " + to.Corner;
    }

    private static Vector2Int RandomEmptyCell(GarageFixture garage, Random random)
    {
        for (int tries = 0; ; tries++)
        {
            var cell = new Vector2Int(random.Next(2, 38), random.Next(2, 28));
            if (garage.Cells.Get(cell.X, cell.Y).Storage.Count == 0 || tries > 50) return cell;
        }
    }

    /// <summary>A rope's worth from its path and its template: the metres between consecutive cells at the price per metre.</summary>
    private static double ExpectedPrice(GarageFixture garage, RopeType type, Vector2Int[] cells)
    {
        double metres = 0;
        for (int i = 1; i < cells.Length; i++)
            metres += Math.Sqrt(Math.Pow(cells[i].X - cells[i - 1].X, 2) + Math.Pow(cells[i].Y - cells[i - 1].Y, 2));
        return metres * garage.Get<RopesStaticRepository>().Get(type)!.InitPrice;
    }

    private static double ExpectedPrice(GarageFixture garage, Jibworks.Spring.SpringSketchInstaller.Settings spring)
    {
        var d = spring.To.Corner - spring.From.Corner;
        return Math.Sqrt(d.X * d.X + d.Y * d.Y) * garage.Get<SpringsStaticRepository>().Get(spring.SpringType)!.InitPrice;
    }

    /// <summary>Worked out from the template and the size, not from the part's own price.</summary>
    private static float ExpectedWorth(DadItemController part)
    {
        var view = part.View;
        if ((view.ActionPrinciple & ActionPrinciple.Scale) == 0) return view.InitPrice;
        int work = view.WorkAxis == WorkAxis.Y ? part.SizeModel.Size.Y : part.SizeModel.Size.X;
        return view.InitPrice + view.ExtentPrice * (work - view.MinSize);
    }

    /// <summary>Anywhere on the screen, including off the grid's edges and over other parts.</summary>
    private static Vector3 RandomScreen(GarageFixture garage, Random random)
    {
        var world = new Vector3(random.Next(-24, 24) + (float)random.NextDouble(), random.Next(-18, 18) + (float)random.NextDouble(), 0);
        return garage.Screen(world);
    }

    private static void Check(GarageFixture garage, double ledger, string when)
    {
        Assert.True(Math.Abs(ledger - garage.Player.Money) < 0.05, $"{when}: money {garage.Player.Money}, expected {ledger}");
        CheckWhole(garage, when);
    }

    /// <summary>
    /// Nothing half done, every part on the grid and in exactly its cells, no rope or spring naming a part that is
    /// gone, the stored build the live one, and the contacts what a fresh evaluation finds.
    /// </summary>
    internal static void CheckWhole(GarageFixture garage, string when)
    {
        Assert.False(garage.Dad.IsDragging, when);
        Assert.False(garage.Creator.IsVisible || garage.Creator.IsDrag || garage.SpringCreator.IsVisible || garage.SpringCreator.IsDrag, when);

        var live = garage.Items.Items.Where(i => !i.IsDead && !i.IsDying).ToList();
        Assert.Equal(garage.Items.Cnt, live.Count);
        foreach (var item in live)
            Assert.True(garage.Grid.IsOnGrid(item.PosModel.CellPos, item.SizeModel.Size), $"{when}: {item} lies off the grid");

        garage.Cells.Go(cell =>
        {
            var expected = live.Where(i => GridContains(i, cell.Cell)).ToHashSet();
            Assert.True(expected.SetEquals(Enumerable.Range(0, cell.Storage.Count).Select(k => cell.Storage[k])),
                $"{when}: cell {cell.Cell} holds the wrong parts");
        });

        // No rope or spring names a part that is gone.
        var ids = live.Select(i => i.Id).ToHashSet();
        foreach (var rope in garage.Ropes.Items)
        {
            Assert.False(rope.IsDead, when);
            Assert.True(ids.Contains(rope.Settings.AttachToId.Value!), $"{when}: {rope} hangs from a part that is gone");
            foreach (var point in rope.Settings.PointItems)
                Assert.True(string.IsNullOrEmpty(point) || ids.Contains(point), $"{when}: {rope} runs over a part that is gone");
        }
        foreach (var spring in garage.Springs.Items)
            Assert.True(ids.Contains(spring.Settings.From.DadItem!.Id) && ids.Contains(spring.Settings.To.DadItem!.Id),
                $"{when}: a spring hangs on a part that is gone");

        var stored = garage.Store.Stored();
        Assert.Equal(Describe(live), stored.Items.Select(Describe).ToList());
        Assert.Equal(Ropes(garage), stored.Ropes.Select(Describe).ToList());
        Assert.Equal(Springs(garage), stored.Springs.Select(Describe).ToList());

        Assert.Equal(FreshContacts(live), garage.ContactLines());
    }

    /// <summary>The stored build opened in a fresh garage has the same parts, ropes and springs as this one.</summary>
    private static void CheckRebuild(GarageFixture garage, string when)
    {
        using var fresh = new GarageFixture(money: 0f, storedJson: garage.Store.Json);
        var live = garage.Items.Items.ToList();
        var rebuilt = fresh.Items.Items.ToList();
        Assert.True(Describe(live).SequenceEqual(Describe(rebuilt)), $"{when}: the stored build rebuilds other parts");
        Assert.True(Ropes(garage).SequenceEqual(Ropes(fresh)), $"{when}: the stored build rebuilds other ropes");
        Assert.True(Springs(garage).SequenceEqual(Springs(fresh)), $"{when}: the stored build rebuilds other springs");
        Assert.Equal(0f, fresh.Player.Money);
    }

    private static List<string> Ropes(GarageFixture garage) => garage.Ropes.Items.Select(r => Describe(new DadRope
    {
        RopeType = r.Settings.RopeType,
        CellPoints = r.Settings.CellPoints,
        ContactSideTypes = r.Settings.ContactSideTypes,
        PointItems = Array.ConvertAll(r.Settings.PointItems, p => p ?? ""),
        AttachToId = r.Settings.AttachToId,
    })).ToList();

    private static string Describe(DadRope r) =>
        $"{r.RopeType} {r.AttachToId.Value} {string.Join(";", r.CellPoints)} {string.Join(";", r.ContactSideTypes)} {string.Join(";", r.PointItems)}";

    private static List<string> Springs(GarageFixture garage) => garage.Springs.Items.Select(s =>
        $"{s.Settings.SpringType} {s.Settings.From.Corner} {s.Settings.To.Corner} {s.Settings.From.DadItem!.Id} {s.Settings.To.DadItem!.Id}").ToList();

    private static string Describe(DadSpring s) =>
        $"{s.SpringType} {s.Corners[0]} {s.Corners[1]} {s.ConnectDadItems[0].Value} {s.ConnectDadItems[1].Value}";

    private static bool GridContains(DadItemController item, Vector2Int cell) =>
        Jibworks.Grid.GridModel.IsInside(cell, item.PosModel.CellPos, item.SizeModel.Size);

    private static List<string> Describe(List<DadItemController> live) => live.Select(i => Describe(new DadItem
    {
        CranePartType = i.CranePartType,
        CellPos = i.PosModel.CellPos,
        Size = i.SizeModel.Size,
        Id = new Jibworks.Core.Values.SGuid(i.Id),
        Angle = (i.View.ActionPrinciple & ActionPrinciple.Rotate) != 0 ? i.AngleModel.Angle : 0,
        IsMirrored = (i.View.ActionPrinciple & ActionPrinciple.Mirror) != 0 && i.MirrorModel.IsMirrored,
    })).ToList();

    private static string Describe(DadItem i) => $"{i.CranePartType} {i.CellPos} {i.Size} {i.Id.Value} {i.Angle} {i.IsMirrored}";

    /// <summary>Every contact worked out from the footprints alone, without the cells' lists.</summary>
    private static List<string> FreshContacts(List<DadItemController> live)
    {
        var lines = new HashSet<string>();
        foreach (var item in live)
        {
            var descs = item.View.GetComponent<ContactItemView>()?.ContactDescs;
            if (descs == null) continue;
            var pos = item.PosModel.CellPos;
            var size = item.SizeModel.Size;
            foreach (var desc in descs)
            {
                if (desc.ContactInteractionType == ContactInteractionType.Cross)
                {
                    for (int x = pos.X; x < pos.X + size.X; x++)
                        for (int y = pos.Y; y < pos.Y + size.Y; y++)
                            if (live.Any(o => o != item && o.CranePartCategory == desc.ContactWith && GridContains(o, new Vector2Int(x, y))))
                                lines.Add($"{item.CranePartType} {new Vector2Int(x, y)} {desc}");
                    continue;
                }
                int angle = (item.View.ActionPrinciple & ActionPrinciple.Rotate) != 0 ? item.AngleModel.Angle : 0;
                bool mirrored = (item.View.ActionPrinciple & ActionPrinciple.Mirror) != 0 && item.MirrorModel.IsMirrored;
                var side = ContactsHelper.RotateContactSideType(desc.ContactSideType, angle, mirrored);
                var step = side switch
                {
                    ContactSideType.Left => new Vector2Int(-1, 0),
                    ContactSideType.Right => new Vector2Int(1, 0),
                    ContactSideType.Top => new Vector2Int(0, 1),
                    _ => new Vector2Int(0, -1),
                };
                for (int x = pos.X; x < pos.X + size.X; x++)
                {
                    for (int y = pos.Y; y < pos.Y + size.Y; y++)
                    {
                        var own = new Vector2Int(x, y);
                        var beside = own + step;
                        // Only the footprint's border cells on that side, and only neighbours on the grid.
                        if (GridContains(item, beside) || beside.X < 0 || beside.Y < 0 || beside.X >= 40 || beside.Y >= 30) continue;
                        if (live.Any(o => o != item && o.CranePartCategory == desc.ContactWith && GridContains(o, beside)))
                            lines.Add($"{item.CranePartType} {own} {desc}");
                    }
                }
            }
        }
        var sorted = lines.ToList();
        sorted.Sort(StringComparer.Ordinal);
        return sorted;
    }
}
