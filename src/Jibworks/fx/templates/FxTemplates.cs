using Jibworks.Engine.Core;

namespace Jibworks.Fx.Templates;

/// <summary>Every authored effect template, as the effect registry holds them: one per effect class.</summary>
public static class FxTemplates
{
    public static Prefab[] All() => new Prefab[]
    {
        WeldFxTemplate.Create(),
        SparksFxTemplate.Create(),
        WoodSparksFxTemplate.Create(),
        PaperSparksFxTemplate.Create(),
        BoxFragmentsFxTemplate.Create(),
        MalfunctionExplosionsFxTemplate.Create(),
        MalfunctionSparksFxTemplate.Create(),
        GroundSplashFxTemplates.Wheel(),
        GroundSplashFxTemplates.Dust(),
        GroundSplashFxTemplates.Sand(),
        PhysExplosionTemplate.Create(),
    };
}
