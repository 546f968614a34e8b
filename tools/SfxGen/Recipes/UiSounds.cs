using Jibworks.Tools.SfxGen.Dsp;

namespace Jibworks.Tools.SfxGen.Recipes;

/// <summary>Interface sounds: the money chime and the button tap. Pure tones, kept apart from the gritty world sounds.</summary>
public static class UiSounds
{
    /// <summary>A small bell: two partials a slightly stretched octave apart, each with a detuned twin for shimmer,
    /// and a brief high strike partial that makes the onset bright.</summary>
    public static double[] MoneyDing()
    {
        const double seconds = 0.6;
        const double f0 = 1568;                          // G6
        var modes = new[]
        {
            new Mode(f0, 1.0, 0.16),
            new Mode(f0 + 1.7, 0.35, 0.16),
            new Mode(f0 * 2.008, 0.55, 0.09),
            new Mode(f0 * 2.008 - 2.3, 0.2, 0.09),
            new Mode(f0 * 5.23, 0.25, 0.006),
        };
        return Layers.Modes(seconds, modes);
    }

    /// <summary>A soft wooden-ish "tock": a quickly falling tone with a little low body and a muffled click.</summary>
    public static double[] BtnTap()
    {
        var rng = XorShiftRandom.ForName("BtnTap");
        const double seconds = 0.15;
        var x = Signal.Buffer(seconds);
        Signal.Mix(x, Signal.Unit(Layers.Thump(seconds, 1150, 720, 0.008, 0.018)), 1.0);
        Signal.Mix(x, Signal.Unit(Layers.Modes(seconds, new[] { new Mode(380, 1, 0.012) })), 0.3);
        Signal.Mix(x, Signal.Unit(Layers.NoiseBurst(rng, 0.02, 0.0003, 0.001, 400, 3000)), 0.15);
        return x;
    }
}
