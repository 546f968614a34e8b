using Jibworks.Core.Config;
using Jibworks.Engine.Core;
using Jibworks.Engine.Particles;
using Jibworks.Engine.Rendering;

namespace Jibworks.Fx.Templates;

/// <summary>
/// The welding glow: a white-hot flickering core with a cool touch of arc light, a warm glow that pulses round it
/// and flares once at the start, and orange sparks that spray off, trail behind the moving torch, fall and cool to
/// red. All systems run for the weld's life and do not loop; the sparks, on the root, live longest, so their end is
/// the effect's end.
/// </summary>
public static class WeldFxTemplate
{
    public const string Name = "WeldFx";

    public static Prefab<WeldFxView> Create() => new(Name, Build);

    private static SceneObject Build()
    {
        var root = new SceneObject(Name);
        Sparks(FxLayers.AddSystem(root, "Fx_Spark", 2));
        Glow(FxLayers.AddChildSystem(root, "Glow", "Fx_Flash", 0));
        Flare(FxLayers.AddChildSystem(root, "Flare", "Fx_Flash", 1));
        Arc(FxLayers.AddChildSystem(root, "Arc", "Fx_WeldGlow", 3));
        Core(FxLayers.AddChildSystem(root, "Core", "Fx_Spark", 4));
        root.AddComponent(new WeldFxView());
        return root;
    }

    private static void Cycle(ParticleSystem ps)
    {
        ps.Duration = ConfigModel.Fx.Weld.LiveTime;
        ps.Looping = false;
    }

    private static void Sparks(ParticleSystem ps)
    {
        Cycle(ps);
        ps.MaxParticles = 128;
        // Left behind in the world: the torch moves on, the sparks it threw keep their own paths.
        ps.SimulationSpace = ParticleSimulationSpace.World;
        ps.StartLifetime = new FloatRange(0.3f, 0.75f);
        ps.StartSpeed = new FloatRange(1.6f, 4.6f);
        ps.StartSize = new FloatRange(0.07f, 0.11f);
        ps.StartColor = new ColorRange(new Color(1f, 0.96f, 0.78f), new Color(1f, 0.78f, 0.42f));
        ps.ColorOverLifetime = Fade(
            [new(Color.FromHex("#fffbe8"), 0f), new(Color.FromHex("#ffd36a"), 0.15f), new(Color.FromHex("#ff9a2e"), 0.45f), new(Color.FromHex("#ff5a14"), 0.8f), new(Color.FromHex("#b3260a"), 1f)],
            [new(1f, 0f), new(1f, 0.6f), new(0f, 1f)]);
        ps.SizeOverLifetime = FloatCurve.Linear(1f, 0.55f);
        ps.GravityModifier = 0.6f;
        ps.VelocityDamping = 1.1f;
        ps.RenderMode = ParticleRenderMode.Stretched;
        ps.VelocityScale = 0.05f;
        ps.Emission.RateOverTime = 80f;
        ps.Emission.SetBursts(new ParticleBurst(0f, 16, 24));
        ps.Shape.Kind = ParticleShapeKind.Circle;
        ps.Shape.Radius = 0.03f;
        // Mostly up and out, a few thrown down the side.
        ps.Shape.Direction = ParticleEmitDirection.Cone;
        ps.Shape.Angle = 90f;
        ps.Shape.Spread = 220f;
    }

    private static void Glow(ParticleSystem ps)
    {
        Cycle(ps);
        ps.MaxParticles = 12;
        ps.StartLifetime = new FloatRange(0.1f, 0.2f);
        ps.StartSpeed = 0f;
        ps.StartSize = new FloatRange(0.9f, 1.3f);
        ps.StartColor = new ColorRange(new Color(1f, 0.55f, 0.22f, 0.4f), new Color(1f, 0.68f, 0.3f, 0.6f));
        ps.ColorOverLifetime = Fade([], [new(0f, 0f), new(1f, 0.3f), new(0f, 1f)]);
        ps.Emission.RateOverTime = 30f;
    }

    private static void Flare(ParticleSystem ps)
    {
        Cycle(ps);
        ps.MaxParticles = 2;
        ps.StartLifetime = 0.35f;
        ps.StartSpeed = 0f;
        ps.StartSize = 1.8f;
        ps.StartColor = new Color(1f, 0.82f, 0.55f, 0.9f);
        ps.ColorOverLifetime = Fade([], [new(1f, 0f), new(0f, 1f)]);
        ps.SizeOverLifetime = FloatCurve.Linear(0.5f, 1.1f);
        ps.Emission.SetBursts(new ParticleBurst(0f, 1));
    }

    private static void Arc(ParticleSystem ps)
    {
        Cycle(ps);
        ps.MaxParticles = 8;
        ps.StartLifetime = new FloatRange(0.03f, 0.07f);
        ps.StartSpeed = 0f;
        ps.StartSize = new FloatRange(0.28f, 0.42f);
        ps.StartColor = new Color(0.8f, 0.9f, 1f, 0.35f);
        ps.Emission.RateOverTime = 40f;
    }

    private static void Core(ParticleSystem ps)
    {
        Cycle(ps);
        ps.MaxParticles = 16;
        ps.StartLifetime = new FloatRange(0.04f, 0.09f);
        ps.StartSpeed = 0f;
        ps.StartSize = new FloatRange(0.2f, 0.32f);
        ps.StartColor = new ColorRange(new Color(1f, 1f, 0.92f), new Color(1f, 0.93f, 0.7f));
        ps.Emission.RateOverTime = 60f;
        ps.Shape.Kind = ParticleShapeKind.Circle;
        ps.Shape.Radius = 0.02f;
    }

    /// <summary>A gradient from its keys; without colour keys it only fades (white times the start colour).</summary>
    private static Gradient Fade(ReadOnlySpan<GradientColorKey> colors, ReadOnlySpan<GradientAlphaKey> alphas)
    {
        var g = new Gradient();
        g.SetKeys(colors, alphas);
        return g;
    }
}
