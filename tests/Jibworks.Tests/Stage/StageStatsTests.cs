/*
 * Checks how StageStatsModel tallies deliveries. The kinds and their counts are parallel lists,
 * where the same index means the same kind, so AddCargo has to keep both the same length.
 */
using Jibworks.Core.Types;
using Jibworks.Stage;

namespace Jibworks.Tests.Stage;

public class StageStatsTests
{
    /// <summary>
    /// In the second row Box2, Barrel1, Box2 gives two kinds with counts 2 and 1, and 12 + 20 + 3 =
    /// 35; the repeated kind keeps its first place.
    /// </summary>
    public static TheoryData<(CargoType Type, float Price)[], CargoType[], int[], float> Deliveries => new()
    {
        { [(CargoType.Box1, 8f), (CargoType.Box1, 6.5f)], [CargoType.Box1], [2], 14.5f },
        { [(CargoType.Box2, 12f), (CargoType.Barrel1, 20f), (CargoType.Box2, 3f)], [CargoType.Box2, CargoType.Barrel1], [2, 1], 35f },
        // A shattered cargo sells for nothing but still counts as delivered.
        { [(CargoType.Locker1, 0f)], [CargoType.Locker1], [1], 0f },
    };

    [Theory]
    [MemberData(nameof(Deliveries))]
    public void Deliveries_are_counted_by_kind_in_the_order_first_delivered_and_their_prices_summed(
        (CargoType Type, float Price)[] deliveries, CargoType[] kinds, int[] counts, float total)
    {
        var stats = new StageStatsModel(StageType.Potholes);
        foreach (var (type, price) in deliveries) stats.AddCargo(type, price);
        Assert.Equal(kinds, stats.CargoTypes);
        Assert.Equal(counts, stats.CargoCnts);
        Assert.Equal(total, stats.TotalMoney);
        Assert.False(stats.IsFinished);
    }

    [Fact]
    public void A_record_whose_lists_lost_step_gets_one_count_per_kind_again()
    {
        // Box2 sits at index 1, which has no count. It starts from zero, so [3] becomes [3, 1].
        var stats = new StageStatsModel(StageType.Hill) { CargoTypes = [CargoType.Box1, CargoType.Box2], CargoCnts = [3], TotalMoney = 30 };
        stats.AddCargo(CargoType.Box2, 12);
        Assert.Equal([3, 1], stats.CargoCnts);
        Assert.Equal(42, stats.TotalMoney);
        // Here there is one count too many: the 7 belongs to no kind and is dropped, and 2 goes up
        // to 3.
        stats = new StageStatsModel(StageType.Hill) { CargoTypes = [CargoType.Box1], CargoCnts = [2, 7] };
        stats.AddCargo(CargoType.Box1, 8);
        Assert.Equal([3], stats.CargoCnts);
    }
}
