/*
 * Builds the effect of cracking wood from three layers that burst together at time 0: splinters on
 * the root object, with hot sparks and sawdust as children. Build creates each layer, hands it to
 * its tuning method and adds the view last. The layers differ mainly in lifetime and gravity, so
 * the sparks vanish first, the splinters arc and fall, and the dust lingers.
 */
using Jibworks.Engine.Core;
using Jibworks.Engine.Particles;
using Jibworks.Engine.Rendering;

namespace Jibworks.Fx.Templates;

/// <summary>
/// Wood cracking: tumbling splinters thrown up and out (their count set by the force), a few hot sparks from the
/// snap and a little sawdust that hangs for a moment.
/// </summary>
public static class WoodSparksFxTemplate
{
    public const string Name = "WoodSparksFx";

    /// <summary>
    /// Passes Build itself, so each run of it gives a new, separate object tree.
    /// </summary>
    public static Prefab<WoodSparksFxView> Create() => new(Name, Build);

    private static SceneObject Build()
    {
        var root = new SceneObject(Name);
        Splinters(FxLayers.AddSystem(root, "Fx_WoodChip", 2, additive: false));
        Sparks(FxLayers.AddChildSystem(root, "Sparks", "Fx_Spark", 3));
        Sawdust(FxLayers.AddChildSystem(root, "Sawdust", "Fx_Dust", 1, additive: false));
        root.AddComponent(new WoodSparksFxView());
        return root;
    }

    private static void Splinters(ParticleSystem ps)
    {
        FxLook.Once(ps, 0.1f);
        // The cap sits just above the burst of 40. If the burst count is raised past 48, the extra
        // splinters are lost unless this goes up too.
        ps.MaxParticles = 48;
        ps.StartLifetime = new FloatRange(0.6f, 1.1f);
        ps.StartSpeed = new FloatRange(1.4f, 4.2f);
        ps.StartSize = new FloatRange(0.08f, 0.17f);
        ps.StartRotation = new FloatRange(0f, 360f);
        // Up to 720 degrees a second either way, so a splinter living 1.1 s can turn a little over
        // twice.
        ps.StartAngularVelocity = new FloatRange(-720f, 720f);
        ps.StartColor = new ColorRange(Color.White, Color.FromHex("#e6c49a"));
        ps.ColorOverLifetime = FxLook.FadeOut(0.7f);
        ps.GravityModifier = 1f;
        ps.VelocityDamping = 0.5f;
        ps.Emission.SetBursts(new ParticleBurst(0f, 40));
        ps.Shape.Kind = ParticleShapeKind.Circle;
        ps.Shape.Radius = 0.06f;
        ps.Shape.Angle = 90f;
        // The fan opens 105 degrees to each side of straight up: mostly up and out, with a few
        // just below the horizontal.
        ps.Shape.Spread = 210f;
    }

    private static void Sparks(ParticleSystem ps)
    {
        FxLook.Once(ps, 0.1f);
        ps.MaxParticles = 16;
        // Even the longest spark, at 0.3 s, is gone before the first splinter can end at 0.6 s, so
        // the heat belongs to the snap alone.
        ps.StartLifetime = new FloatRange(0.12f, 0.3f);
        ps.StartSpeed = new FloatRange(1.5f, 3.5f);
        ps.StartSize = new FloatRange(0.04f, 0.07f);
        ps.ColorOverLifetime = FxLook.Cooling();
        ps.GravityModifier = 0.5f;
        ps.VelocityDamping = 2f;
        ps.RenderMode = ParticleRenderMode.Stretched;
        ps.VelocityScale = 0.04f;
        ps.Emission.SetBursts(new ParticleBurst(0f, 10, 14));
        ps.Shape.Direction = ParticleEmitDirection.Random;
    }

    private static void Sawdust(ParticleSystem ps)
    {
        FxLook.Once(ps, 0.1f);
        ps.MaxParticles = 8;
        ps.StartLifetime = new FloatRange(0.6f, 1f);
        ps.StartSpeed = new FloatRange(0.2f, 0.6f);
        ps.StartSize = new FloatRange(0.3f, 0.5f);
        ps.StartRotation = new FloatRange(0f, 360f);
        ps.StartColor = Color.FromHex("#d9b27e");
        ps.ColorOverLifetime = FxLook.Puff(0.7f);
        ps.SizeOverLifetime = FloatCurve.Linear(0.6f, 1.5f);
        // Gravity just below zero, together with the damping, makes the dust hang and creep
        // upwards while the splinters drop through it.
        ps.GravityModifier = -0.02f;
        ps.VelocityDamping = 1.5f;
        ps.Emission.SetBursts(new ParticleBurst(0f, 3, 5));
        ps.Shape.Kind = ParticleShapeKind.Circle;
        ps.Shape.Radius = 0.1f;
        ps.Shape.Direction = ParticleEmitDirection.Outward;
    }
}
