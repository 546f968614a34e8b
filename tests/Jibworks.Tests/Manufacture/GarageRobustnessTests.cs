using System.Numerics;
using Jibworks.Contact;
using Jibworks.Core.Types;
using Jibworks.Dad;
using Jibworks.Engine.Mathematics;
using Jibworks.Manufacture;
using Jibworks.Storage;
using Jibworks.Tests.Harness;

namespace Jibworks.Tests.Manufacture;

/// <summary>
/// Thousands of random garage actions, checking after each that nothing threw, the money follows the money rules,
/// the cells agree with the footprints, the stored build is the live one and the contacts are what a fresh
/// evaluation finds.
/// </summary>
public class GarageRobustnessTests
{
    private static readonly CranePartType[] Types = Enum.GetValues<CranePartType>().Where(t => t != CranePartType.Undefined).ToArray();

    [Theory]
    [InlineData(1, 1500)]
    [InlineData(2, 1500)]
    public void Random_garage_actions_keep_every_invariant(int seed, int actions)
    {
        using var garage = new GarageFixture(money: 300f, storedJson: null);
        var random = new Random(seed);
        float ledger = garage.Player.Money;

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
        }
    }

    private static string Act(GarageFixture garage, Random random, ref float ledger)
    {
        var items = garage.Items.Items;
        var part = items.Count > 0 ? items[random.Next(items.Count)] : null;
        var panel = part?.GetController<DadItemSettingsUiController>();
        int roll = random.Next(100);
        if (roll < 30)
        {
            var type = Types[random.Next(Types.Length)];
            var template = garage.Get<DadItemsStaticRepository>().GetView(type)!;
            var made = garage.Dad.BeginDrag(type, RandomScreen(garage, random));
            garage.Dad.Drag(RandomScreen(garage, random));
            garage.Dad.EndDrag(Vector3.Zero);
            if (made != null && !made.IsDead && !made.IsDying) ledger -= template.InitPrice;
            return "new " + type;
        }
        if (part == null || panel == null)
        {
            garage.Get<IStorageManufactureLoadModel>().LoadIntoStage(new IStorageManufactureLoadModel.LoadSettings { RepositionCamera = false });
            return "load into an empty garage";
        }
        if (roll < 50)
        {
            garage.Dad.BeginDrag(part, garage.ScreenForCell(part.PosModel.CellPos, part.SizeModel.Size));
            int steps = random.Next(1, 4);
            for (int i = 0; i < steps; i++) garage.Dad.Drag(RandomScreen(garage, random));
            garage.Dad.EndDrag(Vector3.Zero);
            return "move " + part;
        }
        if (roll < 58) { panel.Rotate(); return "rotate " + part; }
        if (roll < 64) { panel.Mirror(); return "mirror " + part; }
        if (roll < 74)
        {
            if (panel.ScalePlus()) ledger -= part.ExtentPrice;
            return "scale plus " + part;
        }
        if (roll < 82)
        {
            if (panel.ScaleMinus()) ledger += part.ExtentPrice;
            return "scale minus " + part;
        }
        if (roll < 90)
        {
            ledger += ExpectedWorth(part);
            panel.Remove();
            return "remove " + part;
        }
        if (roll < 93)
        {
            float add = random.Next(0, 200);
            garage.Player.AddMoney(add);
            ledger += add;
            return "money " + add;
        }
        if (roll < 95)
        {
            garage.Get<IStorageManufactoreSaveModel>().SaveFromStage();
            return "save";
        }
        if (roll < 98)
        {
            garage.Get<IStorageManufactureLoadModel>().LoadIntoStage(new IStorageManufactureLoadModel.LoadSettings { RepositionCamera = false });
            return "load";
        }
        // The clear button: empty the garage and store the empty build.
        garage.Get<IStorageManufactureClearModel>().ClearStage();
        garage.Get<IStorageManufactoreSaveModel>().SaveFromStage();
        return "clear";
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

    private static void Check(GarageFixture garage, float ledger, string when)
    {
        Assert.True(MathF.Abs(ledger - garage.Player.Money) < 0.01f, $"{when}: money {garage.Player.Money}, expected {ledger}");
        Assert.False(garage.Dad.IsDragging, when);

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

        var stored = garage.Store.Stored();
        Assert.Equal(Describe(live), stored.Items.Select(Describe).ToList());

        Assert.Equal(FreshContacts(live), garage.ContactLines());
    }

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
