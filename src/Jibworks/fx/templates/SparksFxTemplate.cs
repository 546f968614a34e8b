using Jibworks.Engine.Core;
using Jibworks.Engine.Particles;
using Jibworks.Engine.Rendering;

namespace Jibworks.Fx.Templates;

/// <summary>
/// Metal sparks: a short spray of white-hot streaks that cool to orange and fall, thrown along the hit (the view sets
/// the drift and the rate), with a glint at the point of contact. A fifth of a second of emission.
/// </summary>
public static class SparksFxTemplate
{
    public const string Name = "SparksFx";

    public const float EmitTime = 0.2f;

    public static Prefab<SparksFxView> Create() => new(Name, Build);

    private static SceneObject Build()
    {
        var root = new SceneObject(Name);
        Streaks(FxLayers.AddSystem(root, "Fx_Spark", 2));
        Glint(FxLayers.AddChildSystem(root, "Glint", "Fx_Flash", 1));
        root.AddComponent(new SparksFxView());
        return root;
    }

    private static void Streaks(ParticleSystem ps)
    {
        FxLook.Once(ps, EmitTime);
        ps.MaxParticles = 64;
        ps.StartLifetime = new FloatRange(0.2f, 0.5f);
        ps.StartSpeed = new FloatRange(1.5f, 4.5f);
        ps.StartSize = new FloatRange(0.055f, 0.09f);
        ps.StartColor = new ColorRange(Color.White, new Color(1f, 0.9f, 0.65f));
        ps.ColorOverLifetime = FxLook.Cooling();
        ps.SizeOverLifetime = FloatCurve.Linear(1f, 0.4f);
        ps.GravityModifier = 0.9f;
        ps.VelocityDamping = 1.6f;
        // The hit's push dies away quickly: the sparks leave along it, then arc down on their own.
        ps.VelocityOverLifetimeCurve = new FloatCurve(new CurveKey(0f, 1f), new CurveKey(0.35f, 0.15f), new CurveKey(1f, 0f));
        ps.RenderMode = ParticleRenderMode.Stretched;
        ps.VelocityScale = 0.045f;
        ps.Emission.RateOverTime = SparksFxView._EMISSION_MAX;
        ps.Shape.Kind = ParticleShapeKind.Circle;
        ps.Shape.Radius = 0.04f;
        ps.Shape.Direction = ParticleEmitDirection.Cone;
        ps.Shape.Angle = 90f;
        ps.Shape.Spread = 260f;
    }

    private static void Glint(ParticleSystem ps)
    {
        FxLook.Once(ps, EmitTime);
        ps.MaxParticles = 2;
        ps.StartLifetime = new FloatRange(0.06f, 0.11f);
        ps.StartSpeed = 0f;
        ps.StartSize = new FloatRange(0.3f, 0.5f);
        ps.StartColor = new Color(1f, 0.86f, 0.6f, 0.75f);
        ps.ColorOverLifetime = FxLook.Fade([], [new(1f, 0f), new(0f, 1f)]);
        ps.Emission.RateOverTime = SparksFxView._EMISSION_MAX;
    }
}
