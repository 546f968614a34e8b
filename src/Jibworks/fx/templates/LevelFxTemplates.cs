/*
 * Builds three particle effects in code: wood sparks, malfunction sparks and a malfunction
 * explosion. Each public method wraps a name and a private build method in a Prefab. The build
 * method makes a fresh root object, puts one particle system on it, hangs further layers under it
 * as children where the effect has them, and adds the view component last. Burst, Cone and Fade
 * hold the settings that layers have in common. No state is kept here between calls.
 */
using Jibworks.Engine.Core;
using Jibworks.Engine.Particles;
using Jibworks.Engine.Rendering;

namespace Jibworks.Fx.Templates;

/// <summary>
/// The level's effects of strain and breakage: splinters where a rope or spring snaps, sparks off a strained
/// crane part, and the flash and smoke of a part breaking off. Bursts do not loop, so pooled ones come home.
/// </summary>
public static class LevelFxTemplates
{
    /// <summary>
    /// The build method is passed, not called, so the object tree is made only when the Prefab runs
    /// it. The name is written here and again on the root inside the build method, so change both
    /// together.
    /// </summary>
    public static Prefab<WoodSparksFxView> WoodSparks() => new("WoodSparksFx", BuildWoodSparks);

    public static Prefab<MalfunctionSparksFxView> MalfunctionSparks() => new("MalfunctionSparksFx", BuildMalfunctionSparks);

    public static Prefab<MalfunctionExplosionsFxView> MalfunctionExplosion() => new("MalfunctionExplosionFx", BuildExplosion);

    private static SceneObject BuildWoodSparks()
    {
        var root = new SceneObject("WoodSparksFx");
        var sparks = FxLayers.AddSystem(root, "Fx_Spark", 2);
        // The burst fires at time 0 and the longest spark lives 0.6 s, so all are gone before the
        // 1.1 s duration ends. The other layers that use Burst keep the same order: longest
        // lifetime below duration.
        Burst(sparks, 1.1f);
        sparks.MaxParticles = 40;
        sparks.StartLifetime = new FloatRange(0.25f, 0.6f);
        sparks.StartSize = new FloatRange(0.05f, 0.09f);
        sparks.StartColor = new ColorRange(new Color(1f, 0.95f, 0.75f), new Color(1f, 0.7f, 0.35f));
        sparks.ColorOverLifetime = Fade(new Color(1f, 0.85f, 0.5f), new Color(0.8f, 0.25f, 0.05f));
        sparks.GravityModifier = 0.8f;
        sparks.RenderMode = ParticleRenderMode.Stretched;
        sparks.Emission.SetBursts(new ParticleBurst(0f, 14, 20));
        Cone(sparks, 70f);

        var chips = FxLayers.AddChildSystem(root, "Chips", "Fx_WoodChip", 1);
        chips.Additive = false;
        Burst(chips, 1.4f);
        chips.MaxParticles = 12;
        chips.StartLifetime = new FloatRange(0.5f, 0.9f);
        chips.StartSize = new FloatRange(0.08f, 0.14f);
        chips.StartRotation = new FloatRange(0f, 360f);
        chips.StartAngularVelocity = new FloatRange(-360f, 360f);
        // White to white leaves the tint alone; Fade is used here just for its alpha.
        chips.ColorOverLifetime = Fade(Color.White, Color.White);
        chips.GravityModifier = 1f;
        chips.Emission.SetBursts(new ParticleBurst(0f, 4, 7));
        Cone(chips, 90f);

        root.AddComponent(new WoodSparksFxView());
        return root;
    }

    private static SceneObject BuildMalfunctionSparks()
    {
        var root = new SceneObject("MalfunctionSparksFx");
        var sparks = FxLayers.AddSystem(root, "Fx_Spark", 2);
        // A looping system cannot go through Burst, which turns looping off, so duration and world
        // space are set by hand here.
        sparks.Looping = true;
        sparks.Duration = 1f;
        // At 90 sparks a second living at most 0.5 s, about 45 are alive at once, so a cap of 80
        // does not clip the rate.
        sparks.MaxParticles = 80;
        sparks.SimulationSpace = ParticleSimulationSpace.World;
        sparks.StartLifetime = new FloatRange(0.2f, 0.5f);
        sparks.StartSpeed = new FloatRange(1.2f, 3.4f);
        sparks.StartSize = new FloatRange(0.05f, 0.08f);
        sparks.StartColor = new ColorRange(new Color(1f, 0.96f, 0.8f), new Color(1f, 0.75f, 0.4f));
        sparks.ColorOverLifetime = Fade(new Color(1f, 0.9f, 0.6f), new Color(0.9f, 0.3f, 0.05f));
        sparks.GravityModifier = 0.7f;
        sparks.VelocityDamping = 0.8f;
        sparks.RenderMode = ParticleRenderMode.Stretched;
        // The part sets the rate from its strain: this is the rate at the point of breaking.
        sparks.Emission.RateOverTime = 90f;
        sparks.Shape.Kind = ParticleShapeKind.Circle;
        sparks.Shape.Radius = 0.08f;
        Cone(sparks, 160f);
        root.AddComponent(new MalfunctionSparksFxView());
        return root;
    }

    private static SceneObject BuildExplosion()
    {
        var root = new SceneObject("MalfunctionExplosionFx");
        var sparks = FxLayers.AddSystem(root, "Fx_Spark", 3);
        Burst(sparks, 1.2f);
        sparks.MaxParticles = 60;
        sparks.StartLifetime = new FloatRange(0.3f, 0.9f);
        sparks.StartSpeed = new FloatRange(2f, 6f);
        sparks.StartSize = new FloatRange(0.06f, 0.12f);
        sparks.StartColor = new ColorRange(new Color(1f, 0.95f, 0.8f), new Color(1f, 0.7f, 0.3f));
        sparks.ColorOverLifetime = Fade(new Color(1f, 0.85f, 0.5f), new Color(0.7f, 0.2f, 0.05f));
        sparks.GravityModifier = 0.8f;
        sparks.RenderMode = ParticleRenderMode.Stretched;
        sparks.Emission.SetBursts(new ParticleBurst(0f, 30, 40));
        // A spread of 360 covers the full circle, so the upward angle that Cone sets makes no
        // difference here.
        Cone(sparks, 360f);

        var flash = FxLayers.AddChildSystem(root, "Flash", "Fx_Flash", 4);
        Burst(flash, 0.3f);
        flash.MaxParticles = 2;
        flash.StartLifetime = 0.25f;
        flash.StartSpeed = 0f;
        flash.StartSize = 2.2f;
        flash.StartColor = new Color(1f, 0.8f, 0.5f, 0.9f);
        // With no speed the flash stays in place and only grows: 2.2 x 0.6 = 1.32 at birth, 2.2 x
        // 1.2 = 2.64 at the end.
        flash.SizeOverLifetime = FloatCurve.Linear(0.6f, 1.2f);
        flash.ColorOverLifetime = Fade(Color.White, Color.White);
        flash.Emission.SetBursts(new ParticleBurst(0f, 1));

        var smoke = FxLayers.AddChildSystem(root, "Smoke", "Fx_Smoke", 0);
        smoke.Additive = false;
        Burst(smoke, 1.6f);
        smoke.MaxParticles = 10;
        smoke.StartLifetime = new FloatRange(0.9f, 1.5f);
        smoke.StartSpeed = new FloatRange(0.3f, 0.9f);
        smoke.StartSize = new FloatRange(0.6f, 1.1f);
        smoke.StartRotation = new FloatRange(0f, 360f);
        smoke.StartColor = new ColorRange(new Color(0.35f, 0.34f, 0.33f, 0.8f), new Color(0.5f, 0.48f, 0.45f, 0.7f));
        smoke.SizeOverLifetime = FloatCurve.Linear(0.7f, 1.6f);
        smoke.ColorOverLifetime = Fade(Color.White, Color.White);
        // Negative gravity lifts the smoke slowly instead of dropping it.
        smoke.GravityModifier = -0.08f;
        smoke.Emission.SetBursts(new ParticleBurst(0f, 5, 7));
        Cone(smoke, 360f);

        root.AddComponent(new MalfunctionExplosionsFxView());
        return root;
    }

    private static void Burst(ParticleSystem ps, float duration)
    {
        ps.Looping = false;
        ps.Duration = duration;
        // In world space, particles already thrown keep their own paths when the object moves.
        ps.SimulationSpace = ParticleSimulationSpace.World;
        // Being built does not start the layer; it has to be told to play.
        ps.PlayOnAwake = false;
    }

    /// <summary>
    /// Aims a fan centred on 90 degrees, straight up. The spread is the full width, so 70 means 35
    /// degrees to each side.
    /// </summary>
    private static void Cone(ParticleSystem ps, float spread)
    {
        ps.Shape.Direction = ParticleEmitDirection.Cone;
        ps.Shape.Angle = 90f;
        ps.Shape.Spread = spread;
    }

    /// <summary>From a colour at full strength to another as it fades out.</summary>
    private static Gradient Fade(Color from, Color to)
    {
        var g = new Gradient();
        // Key times are fractions of a particle's life. Colour shifts evenly from start to end,
        // while alpha holds at 1 until 0.6 and then drops to 0: smoke that lives 1.5 s is solid
        // for 0.9 s and at half strength at 1.2 s.
        g.SetKeys([new GradientColorKey(from, 0f), new GradientColorKey(to, 1f)],
            [new GradientAlphaKey(1f, 0f), new GradientAlphaKey(1f, 0.6f), new GradientAlphaKey(0f, 1f)]);
        return g;
    }
}
