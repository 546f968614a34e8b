/*
 * Asks the rule sets of placed parts whether a footprint, given as lower-left cell and size in
 * cells, would be available, and checks both the list of rules and their verdicts.
 * CheckAvailability only answers the question for the part that owns the rule set, so a test can
 * probe many footprints without moving anything. RulesetWith swaps in other rule flags for a part
 * that already stands in the garage. The last test reaches the same rules through the scale model,
 * at the grid's right edge.
 */
using Jibworks.Core.Types;
using Jibworks.Dad;
using Jibworks.Dad.Rules;
using Jibworks.Engine.Composition;
using Jibworks.Engine.Mathematics;
using Jibworks.Storage;
using static Jibworks.Core.Types.AvailabilityType;
using static Jibworks.Core.Types.CranePartType;
using Jibworks.Tests.Harness;

namespace Jibworks.Tests.Dad;

/// <summary>May a part take a footprint? Asked of the part being placed or resized, judging the others by category.</summary>
public class PlacementRulesTests
{
    private static Vector2Int V(int x, int y) => new(x, y);

    /// <summary>A rule set with other flags for an existing part, built in that part's own composition.</summary>
    private static RulesetModel RulesetWith(DadItemController part, RuleType rules)
    {
        // The part's own container supplies the rules with their dependencies, so they judge the
        // others from this part's point of view. The settings record carries only the flags, which
        // are all that differ from the part's real rule set.
        var unit = part.View.SceneObject.GetComponent<UnitLifetime>()!.Container;
        return new RulesetModel(new DadItemRulesModel(new DadItemInstaller.Settings(new DadItem { Rules = rules })), unit);
    }

    [Fact]
    public void Rule_lists_follow_the_flags_with_the_grid_rule_last()
    {
        using var garage = new GarageFixture();
        var tower = garage.Place(Tower, 5, 5);

        Assert.Collection(tower.Ruleset.Rules, r => Assert.IsType<ItemDoNotIntersectRuleModel>(r), r => Assert.IsType<ItemOnGridRuleModel>(r));
        Assert.Collection(garage.Place(Boom, 10, 5).Ruleset.Rules,
            r => Assert.IsType<ItemAllowTowerRuleModel>(r), r => Assert.IsType<ItemOnGridRuleModel>(r));
        // The flags are combined in another sequence than the expected list, as the order of the
        // rules is fixed and does not depend on how the flags are written.
        Assert.Collection(RulesetWith(tower, RuleType.AllowArrow | RuleType.DoNotIntersect | RuleType.AllowTower).Rules,
            r => Assert.IsType<ItemDoNotIntersectRuleModel>(r), r => Assert.IsType<ItemAllowTowerRuleModel>(r),
            r => Assert.IsType<ItemAllowArrowRuleModel>(r), r => Assert.IsType<ItemOnGridRuleModel>(r));
    }

    [Fact]
    public void Do_not_intersect_refuses_any_overlap_and_accepts_edge_to_edge()
    {
        using var garage = new GarageFixture();
        garage.Place(BaseWheelsStarter, 10, 10, V(5, 1));
        garage.Place(Boom, 10, 12, V(3, 1));
        var winch = garage.Place(LightLiftingEngine, 0, 0);

        // The base fills columns 10 to 14 of row 10, so a winch over 13 and 14 overlaps it. The
        // next probe hits the boom, which fills columns 10 to 12 of row 12.
        Assert.Equal(UnAvailable, winch.Ruleset.CheckAvailability(V(13, 10), V(2, 1)));
        Assert.Equal(UnAvailable, winch.Ruleset.CheckAvailability(V(11, 12), V(2, 1)));
        // Column 15 is the first free one after the base.
        Assert.Equal(Available, winch.Ruleset.CheckAvailability(V(15, 10), V(2, 1)));
        // Row 11 lies between base and boom and touches both without sharing a cell.
        Assert.Equal(Available, winch.Ruleset.CheckAvailability(V(10, 11), V(2, 1)));
        // Its own cells never count against it.
        Assert.Equal(Available, winch.Ruleset.CheckAvailability(V(0, 0), V(2, 1)));
    }

    [Fact]
    public void A_boom_may_cross_a_tower_only_and_a_tower_may_not_be_moved_onto_the_boom()
    {
        using var garage = new GarageFixture();
        var tower = garage.Place(Tower, 12, 11, V(1, 4));
        garage.Place(BaseWheelsStarter, 10, 10, V(5, 1));
        var boom = garage.Place(Boom, 0, 20, V(3, 1));

        // The tower fills column 12, rows 11 to 14, so this footprint crosses it at (12, 13) and
        // meets nothing else.
        Assert.Equal(Available, boom.Ruleset.CheckAvailability(V(11, 13), V(3, 1)));
        // Two rows high, it covers the tower's cell (12, 11) and also the base in row 10; the base
        // is what gets it refused.
        Assert.Equal(UnAvailable, boom.Ruleset.CheckAvailability(V(11, 10), V(3, 2)));

        // The boom now fills columns 16 to 18 of row 13. A tower from row 12 would cover (17, 13),
        // while one from row 14 starts just above it.
        boom.PosModel.SetCellPos(V(16, 13));
        Assert.Equal(UnAvailable, tower.Ruleset.CheckAvailability(V(17, 12), V(1, 4)));
        Assert.Equal(Available, tower.Ruleset.CheckAvailability(V(17, 14), V(1, 4)));
    }

    [Fact]
    public void Flag_combinations_are_a_logical_and()
    {
        using var garage = new GarageFixture();
        garage.Place(BaseWheelsStarter, 10, 10, V(5, 1));
        garage.Place(Tower, 20, 10, V(1, 4));
        garage.Place(Boom, 25, 10, V(3, 1));
        var part = garage.Place(LightLiftingEngine, 0, 0);

        var none = RulesetWith(part, RuleType.None);
        // Without flags only the grid rule remains, so lying across the base is accepted, but
        // columns 39 and 40 run past the last column, 39.
        Assert.Equal(Available, none.CheckAvailability(V(11, 10), V(2, 1)));
        Assert.Equal(UnAvailable, none.CheckAvailability(V(39, 10), V(2, 1)));

        // Each of the two rules refuses what the other tolerates.
        var both = RulesetWith(part, RuleType.AllowTower | RuleType.AllowArrow);
        Assert.Equal(UnAvailable, both.CheckAvailability(V(20, 10), V(1, 1)));
        Assert.Equal(UnAvailable, both.CheckAvailability(V(25, 10), V(1, 1)));
        Assert.Equal(Available, both.CheckAvailability(V(30, 10), V(1, 1)));
    }

    [Theory]
    [InlineData(36, 3, true)]
    [InlineData(37, 3, false)]
    public void Growing_at_the_right_edge_stops_at_the_grid(int x, int width, bool grows)
    {
        using var garage = new GarageFixture();
        var boom = garage.Place(Boom, x, 5, V(width, 1));

        // From column 36 a fourth cell takes column 39, the last one; from 37 it would need column
        // 40, so Plus returns false and the width stays 3.
        Assert.Equal(grows, boom.ScaleModel!.Plus());
        Assert.Equal(grows ? width + 1 : width, boom.SizeModel.Size.X);
    }
}
