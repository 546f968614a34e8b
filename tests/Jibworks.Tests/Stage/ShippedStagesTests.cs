using Jibworks.Art;
using Jibworks.Art.Catalog;
using Jibworks.Core.Types;
using Jibworks.Engine.Mathematics;
using Jibworks.Stage.Maps;

namespace Jibworks.Tests.Stage;

public class ShippedStagesTests
{
    private static readonly StageMapStore Store = StageMapStore.InAssets(AssetLocator.AssetsFolder(),
        SpriteCatalog.LoadGameSprites().Sources.Select(s => s.Name).ToHashSet());

    // The proving ground is laid out in code (flat ground, a slope and a step for trying cranes), not from a map.
    public static TheoryData<StageType> Stages =>
        new(Enum.GetValues<StageType>().Where(s => s != StageType.Undefined && s != StageType.ProvingGround));

    [Theory]
    [MemberData(nameof(Stages))]
    public void Every_stage_has_a_map_that_reads(StageType stage)
    {
        var map = Store.Load(stage);
        Assert.Equal(stage, map.StageType);
        Assert.NotEqual(Jibworks.Background.BgType.Undefined, map.Mood);
        Assert.Equal(stage != StageType.MainMenu, map.UseInStagesList);
    }

    [Theory]
    [MemberData(nameof(Stages))]
    public void A_stage_can_be_played_through_in_order(StageType stage)
    {
        var map = Store.Load(stage);
        if (!map.UseInStagesList) return;
        // Every door opens with a platform that lies before it, so the way on is always earned on the way there.
        foreach (var door in map.Doors)
            Assert.All(door.Platforms, p => Assert.True(p.Zone.Max.X < door.Opening.Min.X, $"{door.Source} opens with {p.Source}, which lies beyond it"));
        // The final cargo waits past the last door and is delivered to a platform past it.
        float lastDoor = map.Doors.Count == 0 ? float.NegativeInfinity : map.Doors.Max(d => d.Opening.Max.X);
        Assert.True(map.FinalCargo!.Position.X > lastDoor, "the final cargo lies behind a door");
        Assert.Contains(map.Platforms, p => p.Zone.Min.X > map.FinalCargo.Position.X);
        // Checkpoints come in number order along the way.
        var numbers = map.Checkpoints.OrderBy(c => c.Position.X).Select(c => c.Number).ToList();
        Assert.Equal(numbers.OrderBy(n => n), numbers);
        // Cargo areas do not start buried in the ground.
        foreach (var area in map.CargoAreas)
            foreach (var g in map.Ground.Where(g => g.IsPlainGround))
                Assert.False(Polygon2D.Contains(g.Outline, area.Area.Center), $"{area.Source} sits inside {g.Source}");
    }
}
