/*
 * Damages a starter crane in one chosen way and counts the parts, springs and ropes that survive.
 * The first tests change the build in memory and call BuildValidator.Validate directly; the later
 * ones write JSON to DadStorage.json and go through StorageSaveLoadModel.Load, which also has to
 * keep the damaged text aside. Builds are changed in place, so the tests rely on
 * StorageSaveLoadModel.Default returning a new one at each call.
 */
using Jibworks.Core.Types;
using Jibworks.Core.Values;
using Jibworks.Dad;
using Jibworks.Engine.Diagnostics;
using Jibworks.Engine.Mathematics;
using Jibworks.Engine.Serialization;
using Jibworks.Storage;
using Jibworks.Tests.Harness;

namespace Jibworks.Tests.Persistence;

/// <summary>
/// Stored builds that parse but that the garage could never have made (each of these once froze the garage at
/// every start or flung a rope to infinity): what fails is left out alone with a readable reason, and the rest of
/// the build is used. The starter crane is the fixture: items 0 base, 1 tower, 2 boom, 3, 4, 6 pulleys, 5 winch;
/// springs 0 and 1 hold the boom to the tower, 2 and 3 the base to the tower; its rope runs from the winch over
/// pulleys 3, 6 and 4.
/// </summary>
public class StoredBuildBoundsTests
{
    /// <summary>
    /// Built from the game's own part templates, which the loading tests also pass to the model, so
    /// both routes judge sizes by the same figures.
    /// </summary>
    private static BuildLimits Limits => new(GameParts.Templates);

    /// <summary>
    /// Items, Springs and Ropes are the counts left after the check, out of 7, 4 and 1 in the
    /// undamaged crane. Reason is a piece of text that at least one reported reason must contain.
    /// </summary>
    public sealed record Case(string Name, Action<DadSaveData> Damage, int Items, int Springs, int Ropes, string Reason)
    {
        public override string ToString() => Name;
    }

    /// <summary>
    /// Returns the rope object held by the build, not a copy, so a change made through it damages
    /// the build itself.
    /// </summary>
    private static DadRope Rope(DadSaveData d) => d.Ropes[0];

    /// <summary>
    /// Makes a tower that passes alone: x % 40 keeps it in a column of the grid (41 gives column
    /// 1), 3 is the least height, and the new id avoids duplicates. In bulk, then, it is the number
    /// of parts that fails.
    /// </summary>
    private static DadItem Tower(int x) => new()
    {
        CranePartType = CranePartType.Tower, CellPos = new Vector2Int(x % 40, 0), Size = new Vector2Int(1, 3), Id = SGuid.NewGuid(),
    };

    /// <summary>
    /// A part that is left out takes along whatever names it. Losing the tower drops all four
    /// springs (6, 0, 1), losing the boom or the base drops two (6, 2, 1), and losing a pulley
    /// drops the rope (6, 4, 0). Where a cap is passed, the first entries stay: the starter parts
    /// precede the 20,000 towers, so its springs and rope survive among the 1200 kept, and ropes 0
    /// to 3 of the 100 remain.
    /// </summary>
    public static TheoryData<Case> Cases => new()
    {
        new("a tower 2,147,483,647 cells long", d => d.Items[1].Size = new Vector2Int(1, int.MaxValue), 6, 0, 1,
            "Items[1] (Tower) is sized (1, 2147483647); the part is 1 wide, 3 to 12 high"),
        new("a boom one cell longer than it comes", d => d.Items[2].Size = new Vector2Int(15, 1), 6, 2, 1, "Items[2] (Boom) is sized (15, 1)"),
        new("a part of type Undefined", d => d.Items[0].CranePartType = CranePartType.Undefined, 6, 2, 1, "Items[0] (Undefined) is no part the game has"),
        new("a pulley off the grid", d => d.Items[6].CellPos = new Vector2Int(40, 29), 6, 4, 0, "does not fit the 40×30 grid"),
        new("a pulley at a cell that wraps round", d => d.Items[6].CellPos = new Vector2Int(int.MaxValue, 0), 6, 4, 0, "does not fit"),
        new("a pulley turned backwards", d => d.Items[3].Angle = -90, 6, 4, 0, "has an angle of -90"),
        new("two parts with one id", d => d.Items[4].Id = d.Items[3].Id, 6, 4, 0, "Items[4] (RotatingWheel) has the same id as Items[3]"),
        new("20,000 towers", d => d.Items = [.. d.Items, .. Enumerable.Range(0, 20_000).Select(Tower)], 1200, 4, 1,
            "more parts than the 1200 cells of the grid"),
        new("a spring whose part is missing", d => d.Springs[0].ConnectDadItems[0] = SGuid.NewGuid(), 7, 3, 1, "Springs[0] holds on to part"),
        new("a spring of type Undefined", d => d.Springs[3].SpringType = SpringType.Undefined, 7, 3, 1, "Springs[3] is no spring the game has"),
        new("a spring corner off the grid", d => d.Springs[1].Corners[1] = new Vector2Int(41, 0), 7, 3, 1, "has a corner at (41, 0), off the grid"),
        new("100 ropes on one winch", d => d.Ropes = Enumerable.Repeat(d.Ropes[0], 100).ToArray(), 7, 4, 4,
            "Ropes[4] is one rope more than the 4 a winch winds"),
        new("a rope of 5,006 points", d =>
        {
            var r = Rope(d);
            // All three lists grow to the same 5006 entries; unequal lengths would be reported for
            // another reason than the cap of 64 points.
            r.CellPoints = Enumerable.Repeat(r.CellPoints[1], 5006).ToArray();
            r.ContactSideTypes = Enumerable.Repeat(ContactSideType.Top, 5006).ToArray();
            r.PointItems = Enumerable.Repeat(r.PointItems[1], 5006).ToArray();
        }, 7, 4, 0, "Ropes[0] has 5006 points, more than the 64"),
        new("a rope end 100,000 cells away", d => Rope(d).CellPoints[6] = new Vector2Int(100_025, 14), 7, 4, 0,
            "Ropes[0] point 6 at (100025, 14) lies off the grid"),
        new("a rope side of 0 (one flipped bit)", d => Rope(d).ContactSideTypes[3] = ContactSideType.Undefined, 7, 4, 0,
            "Ropes[0] point 3 has no side"),
        new("a rope of type Undefined", d => Rope(d).RopeType = RopeType.Undefined, 7, 4, 0, "is no rope the game has"),
        new("a rope hung from a pulley", d => Rope(d).AttachToId = d.Items[3].Id, 7, 4, 0, "hangs from a RotatingWheel, not a winch"),
        new("a rope over a part that is not there", d => Rope(d).PointItems[3] = SGuid.NewGuid().Value!, 7, 4, 0,
            "point 3 names part"),
        new("a rope with its free end in the middle", d => Rope(d).PointItems[2] = "", 7, 4, 0, "only the free end may"),
        new("a rope whose lists disagree", d => Rope(d).PointItems = Rope(d).PointItems[..3], 7, 4, 0, "point lists of different lengths"),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void What_the_garage_could_not_have_made_is_left_out_alone_with_its_reason(Case c)
    {
        var build = StorageSaveLoadModel.Default();
        c.Damage(build);

        var result = BuildValidator.Validate(build, Limits);

        Assert.NotNull(result.Build);
        Assert.Equal((c.Items, c.Springs, c.Ropes), (result.Build!.Items.Length, result.Build.Springs.Length, result.Build.Ropes.Length));
        // The reason is searched for among all those given, since one damaged part may bring
        // further reasons for what depended on it.
        Assert.Contains(result.Reasons, r => r.Contains(c.Reason, StringComparison.Ordinal));
        // What is kept passes the check unchanged: the reader can save it and read it back the same.
        var again = BuildValidator.Validate(result.Build, Limits);
        // If a second pass still found something, the build saved after a repair would be set
        // aside again at the next load.
        Assert.True(again.IsSound, string.Join("; ", again.Reasons));
    }

    [Fact]
    public void The_starter_crane_and_the_biggest_build_the_caps_allow_are_sound_as_they_are()
    {
        var starter = StorageSaveLoadModel.Default();
        var result = BuildValidator.Validate(starter, Limits);
        Assert.True(result.IsSound, string.Join("; ", result.Reasons));
        // A sound build comes back as the same object, neither copied nor rebuilt.
        Assert.Same(starter, result.Build);

        // Four ropes of 64 points on the one winch, and the longest parts at the grid's far corner.
        var big = StorageSaveLoadModel.Default();
        var rope = big.Ropes[0];
        // 63 points on a pulley and the old free end make 64, exactly the cap. The other two lists
        // follow the same 63 + 1 pattern, with the empty name last because only the free end may
        // have none.
        rope.CellPoints = [.. Enumerable.Repeat(rope.CellPoints[1], 63), rope.CellPoints[6]];
        rope.ContactSideTypes = [.. Enumerable.Repeat(ContactSideType.Top, 63), ContactSideType.Left];
        rope.PointItems = [.. Enumerable.Repeat(rope.PointItems[1], 63), ""];
        // The same rope object is listed four times; the cap counts entries per winch, so this
        // reaches the limit of 4 without passing it.
        big.Ropes = [rope, rope, rope, rope];
        // 12 is the greatest height a tower may have.
        big.Items[1].Size = new Vector2Int(1, 12);
        // From column 26, a boom of 14 cells ends at column 39, the last of 40, and row 29 is the
        // last of 30. One cell more in any of these would be refused.
        big.Items[2].CellPos = new Vector2Int(26, 29);
        big.Items[2].Size = new Vector2Int(14, 1);
        Assert.True(BuildValidator.Validate(big, Limits).IsSound);
    }

    [Fact]
    public void A_build_with_none_of_its_parts_left_is_refused_whole_and_an_empty_one_is_sound()
    {
        var broken = StorageSaveLoadModel.Default();
        foreach (var item in broken.Items) item.Size = new Vector2Int(0, 0);

        // When all parts fail, Build is null and not an empty build, which lets a caller tell a
        // ruined record from one that never had parts.
        Assert.Null(BuildValidator.Validate(broken, Limits).Build);
        Assert.True(BuildValidator.Validate(new DadSaveData(), Limits).IsSound);
    }

    [Fact]
    [ExpectError("kept aside")]
    public void A_stored_build_with_a_bad_rope_is_kept_aside_whole_and_its_good_parts_are_used_and_saved()
    {
        using var temp = new TempFolder();
        var build = StorageSaveLoadModel.Default();
        // A single undefined side costs the whole rope, but none of the parts or springs.
        Rope(build).ContactSideTypes[0] = ContactSideType.Undefined;
        var text = JsonFields.Serialize(build);
        // Written straight to the file so that the model meets the damaged text as it would at a
        // start of the game.
        File.WriteAllText(Path.Combine(temp.Data, "DadStorage.json"), text);

        Assert.True(new StorageSaveLoadModel(temp.Store, Limits.Templates).Load(out var data));

        Assert.Equal((7, 4, 0), (data.Items.Length, data.Springs.Length, data.Ropes.Length));
        Assert.Equal(text, File.ReadAllText(Assert.Single(temp.KeptAside("DadStorage"))));
        Assert.Contains(TestLog.Lines, l => l.Text.Contains("Ropes[0] point 0 has no side"));
        // The store now holds the repaired build, while the damaged text survives only in the copy
        // kept aside.
        Assert.Equal(JsonFields.Serialize(data), temp.Store.GetString("DadStorage"));
        Assert.Contains(StoredRecords.DamagedMsg, temp.Store.Notices.TakePending());
    }

    /// <summary>
    /// Each row gives a text found in DefaultBuild.Json, its replacement, and the counts left. The
    /// first row includes the start of CellPos to single out one part; the rope goes with it, hence
    /// 6, 4, 0.
    /// </summary>
    public static TheoryData<string, string, int, int, int> UnknownNumbers => new()
    {
        { "\"CranePartType\":70,\"CellPos\":{\"x\":19", "\"CranePartType\":78,\"CellPos\":{\"x\":19", 6, 4, 0 },
        { "\"ContactSideTypes\":[1,1,3,3,2,2,1]", "\"ContactSideTypes\":[1,1,3,9,2,2,1]", 7, 4, 0 },
        { "{\"SpringType\":11,", "{\"SpringType\":19,", 7, 3, 1 },
        { "\"RopeType\":16", "\"RopeType\":99", 7, 4, 0 },
    };

    /// <summary>One flipped bit in a type or a side: the reader takes the number and the check leaves out what holds it.</summary>
    [Theory]
    [MemberData(nameof(UnknownNumbers))]
    [ExpectError("kept aside")]
    public void A_number_no_type_or_side_has_leaves_out_only_what_holds_it(string from, string to, int items, int springs, int ropes)
    {
        using var temp = new TempFolder();
        int at = DefaultBuild.Json.IndexOf(from, StringComparison.Ordinal);
        // Fails plainly when the fixture no longer contains the searched text, before a position
        // of -1 reaches the slicing below.
        Assert.True(at >= 0);
        // Cuts and joins at the first match only. Replacing every match could damage several
        // springs, and the row expects to lose just one.
        var text = DefaultBuild.Json[..at] + to + DefaultBuild.Json[(at + from.Length)..];
        File.WriteAllText(Path.Combine(temp.Data, "DadStorage.json"), text);

        new StorageSaveLoadModel(temp.Store, Limits.Templates).Load(out var data);

        Assert.Equal((items, springs, ropes), (data.Items.Length, data.Springs.Length, data.Ropes.Length));
        Assert.Equal(text, File.ReadAllText(Assert.Single(temp.KeptAside("DadStorage"))));
    }

    [Fact]
    public void A_number_no_rule_has_in_a_value_the_template_gives_anyway_is_no_damage()
    {
        using var temp = new TempFolder();
        // Here every part gets the unknown number, and still none is left out, because Rules is
        // taken from the template later.
        var text = DefaultBuild.Json.Replace("\"Rules\":0,", "\"Rules\":64,");
        File.WriteAllText(Path.Combine(temp.Data, "DadStorage.json"), text);

        new StorageSaveLoadModel(temp.Store, Limits.Templates).Load(out var data);

        Assert.Equal(7, data.Items.Length);
        Assert.Empty(temp.KeptAside("DadStorage"));
        // Supplement overwrites the stored 64 with the template's rule, so the bad number never
        // reaches use.
        DadItem.Supplement(data.Items[0], Limits.Templates!.GetTemplate(data.Items[0].CranePartType)!);
        Assert.Equal(RuleType.DoNotIntersect, data.Items[0].Rules);
    }

    [Fact]
    [ExpectError("kept aside")]
    public void A_stored_build_with_no_usable_part_is_kept_aside_and_the_starter_crane_is_used()
    {
        using var temp = new TempFolder();
        var build = StorageSaveLoadModel.Default();
        // Column -5 is off the grid for every part, so the check refuses the build whole and Load
        // falls back to the starter crane.
        foreach (var item in build.Items) item.CellPos = new Vector2Int(-5, 0);
        var text = JsonFields.Serialize(build);
        File.WriteAllText(Path.Combine(temp.Data, "DadStorage.json"), text);

        new StorageSaveLoadModel(temp.Store, Limits.Templates).Load(out var data);

        Assert.Equal(JsonFields.Serialize(StorageSaveLoadModel.Default()), JsonFields.Serialize(data));
        Assert.Equal(text, File.ReadAllText(Assert.Single(temp.KeptAside("DadStorage"))));
        // Unlike a partly repaired build, the starter crane is not saved in place of the record:
        // the store is left without one.
        Assert.False(temp.Store.Has("DadStorage"));
    }
}
