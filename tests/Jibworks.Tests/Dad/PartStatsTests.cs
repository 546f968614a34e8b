using Jibworks.Core.Types;
using Jibworks.Dad;
using Jibworks.Dad.Ui;
using Jibworks.Tests.Tweening;

namespace Jibworks.Tests.Dad;

/// <summary>The rows of a part type's statistics: the same three for every part, speed only for bases and lift force
/// only for lifting engines, and only when the level can tell them.</summary>
public class PartStatsTests
{
    private sealed class LevelStats : IDadItemLevelStats
    {
        public string? Speed(CranePartType type) => "12";

        public string? LiftForce(CranePartType type) => "200";
    }

    [Theory]
    [InlineData(CranePartType.BaseWheelsStarter, true, "Base Wheels Starter\nPrice: $120.00\nStrength: 800\nSpeed: 12\nEach cell more: $15.00")]
    [InlineData(CranePartType.LightLiftingEngine, true, "Light Lifting Engine\nPrice: $60.00\nStrength: 500\nLift Force: 200")]
    [InlineData(CranePartType.Boom, true, "Boom\nPrice: $40.00\nStrength: 500\nEach cell more: $5.00")]
    [InlineData(CranePartType.BaseWheelsStarter, false, "Base Wheels Starter\nPrice: $120.00\nStrength: 800\nEach cell more: $15.00")]
    public void Rows_for_the_part_type(CranePartType type, bool levelKnown, string rows)
    {
        using var h = new TweenHarness();
        var dlg = DadItemStatsDlgTemplate.Create().Instantiate(h.Scene).GetComponent<DadItemStatsDlg>()!;
        dlg.Construct(new DadItemsStaticRepository(), levelStats: levelKnown ? new LevelStats() : null);

        dlg.SetCranePart(type);

        Assert.StartsWith(rows + "\n\n", dlg.Content);
    }
}
