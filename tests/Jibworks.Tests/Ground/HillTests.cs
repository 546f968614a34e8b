using Jibworks.Core.Types;
using Jibworks.Ground;
using Jibworks.Tests.Stage;
using static Jibworks.Tests.Stage.LevelMaps;
using static Jibworks.Tests.Stage.MapFixture;

namespace Jibworks.Tests.Ground;

/// <summary>A hill is drawn in front of the world until the crane is on it, and again while its ground lets the crane through.</summary>
public class HillTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_hill_stands_in_front_until_the_crane_is_on_solid_hill(bool passThrough)
    {
        var mound = Outline(10, "Ground", (20, Road), (32, Road), (26, Road + 0.6));
        if (passThrough) SetProp(mound, "passThrough", "bool", true);
        using var level = new StageLevel(Flat(StageType.Hill, mound,
            Outline(11, "Hill", (19, Road), (33, Road), (33, Road + 5), (19, Road + 5)).Also(h => SetProp(h, "ground", "object", 10))));
        var hill = level.Scene.FindFirst<HillView>()!;
        Assert.False(hill.IsCraneInside);
        Assert.True(hill.IsGroupEnabled);

        level.DriveRightTo(22);
        Assert.True(hill.IsCraneInside);
        Assert.Equal(passThrough, hill.IsGroupEnabled);
    }
}
