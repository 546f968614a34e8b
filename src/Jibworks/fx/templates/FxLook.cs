using Jibworks.Engine.Particles;
using Jibworks.Engine.Rendering;

namespace Jibworks.Fx.Templates;

/// <summary>Recipe steps the effect templates share: one-off cycles, fades and the game's material colours.</summary>
internal static class FxLook
{
    public static readonly Color SparkHot = Color.FromHex("#fffbe8");
    public static readonly Color SparkYellow = Color.FromHex("#ffd36a");
    public static readonly Color SparkOrange = Color.FromHex("#ff9a2e");
    public static readonly Color SparkRed = Color.FromHex("#d9410f");

    /// <summary>A system that runs one cycle of <paramref name="duration"/> seconds and then stops by itself.</summary>
    public static void Once(ParticleSystem ps, float duration)
    {
        ps.Duration = duration;
        ps.Looping = false;
        ps.SimulationSpace = ParticleSimulationSpace.World;
    }

    /// <summary>A system that runs until it is told to stop, leaving its particles behind in the world.</summary>
    public static void Steady(ParticleSystem ps)
    {
        ps.Duration = 1f;
        ps.Looping = true;
        ps.SimulationSpace = ParticleSimulationSpace.World;
    }

    /// <summary>A gradient from its keys; without colour keys it only fades (white times the start colour).</summary>
    public static Gradient Fade(ReadOnlySpan<GradientColorKey> colors, ReadOnlySpan<GradientAlphaKey> alphas)
    {
        var g = new Gradient();
        g.SetKeys(colors, alphas);
        return g;
    }

    /// <summary>Full for most of the life, gone at its end.</summary>
    public static Gradient FadeOut(float holdUntil = 0.6f) => Fade([], [new(1f, 0f), new(1f, holdUntil), new(0f, 1f)]);

    /// <summary>Sparks: white-hot, then yellow, orange, and cooling to red as they fade.</summary>
    public static Gradient Cooling() => Fade(
        [new(SparkHot, 0f), new(SparkYellow, 0.2f), new(SparkOrange, 0.55f), new(SparkRed, 1f)],
        [new(1f, 0f), new(1f, 0.55f), new(0f, 1f)]);

    /// <summary>A puff that swells in at once and thins away slowly.</summary>
    public static Gradient Puff(float peak) => Fade([], [new(0f, 0f), new(peak, 0.12f), new(peak * 0.6f, 0.5f), new(0f, 1f)]);
}
