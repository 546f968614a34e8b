/*
 * Builds the continuous sparking of a strained part from three steady layers: sparks on the root,
 * with glints and smoke wisps as children. Build creates each layer, passes it to its tuning
 * method and adds the view last. Each tuning method starts with FxLook.Steady and then sets a rate
 * and a particle cap, which have to be kept in step.
 */
using Jibworks.Engine.Core;
using Jibworks.Engine.Particles;
using Jibworks.Engine.Rendering;

namespace Jibworks.Fx.Templates;

/// <summary>
/// An overloaded part sparking: a steady spit of sparks with now and then a brighter glint and a wisp of smoke. The
/// rates are for a part at its strength; the part scales them by its load. Runs until stopped.
/// </summary>
public static class MalfunctionSparksFxTemplate
{
    public const string Name = "MalfunctionSparksFx";

    public static Prefab<MalfunctionSparksFxView> Create() => new(Name, Build);

    private static SceneObject Build()
    {
        var root = new SceneObject(Name);
        Sparks(FxLayers.AddSystem(root, "Fx_Spark", 3));
        Glints(FxLayers.AddChildSystem(root, "Glints", "Fx_Flash", 2));
        Wisps(FxLayers.AddChildSystem(root, "Wisps", "Fx_Smoke", 0, additive: false));
        root.AddComponent(new MalfunctionSparksFxView());
        return root;
    }

    private static void Sparks(ParticleSystem ps)
    {
        FxLook.Steady(ps);
        // At 110 a second and at most 0.55 s of life, about 60 sparks are alive, so 96 leaves
        // headroom. The cap would start to bite near 175 a second.
        ps.MaxParticles = 96;
        ps.StartLifetime = new FloatRange(0.2f, 0.55f);
        ps.StartSpeed = new FloatRange(2f, 5f);
        ps.StartSize = new FloatRange(0.055f, 0.09f);
        ps.ColorOverLifetime = FxLook.Cooling();
        ps.SizeOverLifetime = FloatCurve.Linear(1f, 0.5f);
        ps.GravityModifier = 1f;
        ps.VelocityDamping = 1.2f;
        ps.RenderMode = ParticleRenderMode.Stretched;
        ps.VelocityScale = 0.045f;
        ps.Emission.RateOverTime = 110f;
        ps.Shape.Kind = ParticleShapeKind.Circle;
        ps.Shape.Radius = 0.12f;
        ps.Shape.Angle = 90f;
        ps.Shape.Spread = 160f;
    }

    private static void Glints(ParticleSystem ps)
    {
        FxLook.Steady(ps);
        ps.MaxParticles = 3;
        ps.StartLifetime = new FloatRange(0.05f, 0.1f);
        ps.StartSpeed = 0f;
        ps.StartSize = new FloatRange(0.5f, 0.8f);
        ps.StartColor = new Color(1f, 0.85f, 0.55f, 0.8f);
        ps.ColorOverLifetime = FxLook.Fade([], [new(1f, 0f), new(0f, 1f)]);
        // Nine a second, each lasting 0.1 s at most, means there is often no glint at all, so they
        // read as separate blinks and not as a glow.
        ps.Emission.RateOverTime = 9f;
        ps.Shape.Kind = ParticleShapeKind.Circle;
        ps.Shape.Radius = 0.1f;
    }

    private static void Wisps(ParticleSystem ps)
    {
        FxLook.Steady(ps);
        // Five a second living up to 1.4 s gives about 7 wisps at once, within the cap of 12.
        ps.MaxParticles = 12;
        ps.StartLifetime = new FloatRange(0.9f, 1.4f);
        ps.StartSpeed = new FloatRange(0.2f, 0.5f);
        ps.StartSize = new FloatRange(0.25f, 0.4f);
        ps.StartRotation = new FloatRange(0f, 360f);
        ps.StartColor = Color.FromHex("#6b7078");
        ps.ColorOverLifetime = FxLook.Puff(0.5f);
        ps.SizeOverLifetime = FloatCurve.Linear(0.6f, 1.8f);
        // Slightly negative gravity keeps the wisps rising after damping has used up their small
        // start speed.
        ps.GravityModifier = -0.05f;
        ps.VelocityDamping = 0.8f;
        ps.Emission.RateOverTime = 5f;
        ps.Shape.Angle = 90f;
        ps.Shape.Spread = 40f;
    }
}
