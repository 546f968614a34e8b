using Jibworks.Tools.SfxGen.Dsp;

namespace Jibworks.Tools.SfxGen.Recipes;

/// <summary>
/// Hits of the responsive surfaces. Each family is one recipe played four times with its own random stream and a
/// small fixed pitch offset, so the variants differ like four knocks on the same object rather than four objects.
/// </summary>
public static class SurfaceHits
{
    /// <summary>Semitone offsets of the four variants; kept within about a semitone so they stay interchangeable.</summary>
    private static readonly double[] VariantPitch = { 0.0, 0.9, -0.8, 0.4 };

    /// <summary>A knock on a wooden box or plank: a few low, heavily damped beam modes, a hollow body resonance
    /// and a short dry contact click.</summary>
    public static double[] Wood(int variant)
    {
        var rng = XorShiftRandom.ForName($"WoodHit_{variant}");
        const double seconds = 0.3;
        double f0 = 205 * Pitch(variant) * rng.Jitter(1, 0.02);
        double[] ratios = { 1.0, 2.62, 4.3, 6.7 };
        double[] amps = { 1.0, 0.55, 0.3, 0.14 };
        double[] taus = { 0.070, 0.038, 0.022, 0.013 };
        var modes = ratios.Select((r, k) =>
            new Mode(f0 * rng.Jitter(r, 0.03), rng.Jitter(amps[k], 0.3), rng.Jitter(taus[k], 0.15)));

        var x = Signal.Buffer(seconds);
        Signal.Mix(x, Signal.Unit(Layers.Modes(seconds, modes)), 1.0);
        Signal.Mix(x, Signal.Unit(Layers.Thump(seconds, f0 * 0.62, f0 * 0.48, 0.02, rng.Jitter(0.035, 0.1))), 0.55);
        var body = Layers.NoiseBurst(rng, seconds, 0.001, rng.Jitter(0.018, 0.15), 300, 3000);
        var bodyFilter = Biquad.BandPass(rng.Jitter(640, 0.08) * Pitch(variant), 5);
        for (int i = 0; i < body.Length; i++) body[i] = bodyFilter.Process(body[i]);
        Signal.Mix(x, Signal.Unit(body), 0.45);
        Signal.Mix(x, Signal.Unit(Layers.NoiseBurst(rng, 0.03, 0.0003, rng.Jitter(0.0025, 0.2), 1500, 7000)), 0.5);
        return x;
    }

    /// <summary>Paper or cardboard struck: a dull, short puff and thud, then the rustle of the sheets settling,
    /// a decaying scatter of tiny bright crackles.</summary>
    public static double[] Paper(int variant)
    {
        var rng = XorShiftRandom.ForName($"PaperHit_{variant}");
        const double seconds = 0.25;
        double pitch = Pitch(variant);

        var x = Signal.Buffer(seconds);
        Signal.Mix(x, Signal.Unit(Layers.Thump(seconds, 165 * pitch, 115 * pitch, 0.015, rng.Jitter(0.022, 0.1))), 0.6);
        Signal.Mix(x, Signal.Unit(Layers.NoiseBurst(rng, seconds, 0.002, rng.Jitter(0.03, 0.15), 120, 900 * pitch)), 0.7);

        var times = Layers.PoissonTimes(rng, 0.003, 0.2, rng.Jitter(0.014, 0.2));
        var crackle = Layers.Crackle(rng, seconds, times, 0.08, 0.0004, 0.0018, 2200 * pitch, 8000);
        Signal.Mix(x, Signal.Unit(crackle), 0.65);
        Signal.Mix(x, Signal.Unit(Layers.NoiseBurst(rng, seconds, 0.004, rng.Jitter(0.05, 0.15), 2500, 9000)), 0.2);
        return x;
    }

    /// <summary>A struck steel sheet or beam: inharmonic modes that ring, each doubled by a slightly detuned twin so
    /// it shimmers, over a short low body knock and a sharp click.</summary>
    public static double[] Metall(int variant)
    {
        var rng = XorShiftRandom.ForName($"MetallHit_{variant}");
        const double seconds = 0.5;
        double f0 = 510 * Pitch(variant) * rng.Jitter(1, 0.015);
        double[] ratios = { 1.0, 1.47, 2.09, 2.56, 3.18, 3.92, 4.74, 5.61 };
        var modes = new List<Mode>();
        for (int k = 0; k < ratios.Length; k++)
        {
            double hz = f0 * rng.Jitter(ratios[k], 0.015);
            double amp = rng.Jitter(1.0 / (1 + 0.35 * k), 0.35);
            double tau = rng.Jitter(0.13 / (1 + 0.3 * k), 0.15);
            modes.Add(new Mode(hz, amp, tau));
            modes.Add(new Mode(hz * rng.Range(1.002, 1.006), amp * 0.4, tau));
        }

        var x = Signal.Buffer(seconds);
        Signal.Mix(x, Signal.Unit(Layers.Modes(seconds, modes)), 1.0);
        Signal.Mix(x, Signal.Unit(Layers.Thump(seconds, 190 * Pitch(variant), 150, 0.01, rng.Jitter(0.02, 0.1))), 0.35);
        Signal.Mix(x, Signal.Unit(Layers.NoiseBurst(rng, 0.02, 0.0002, rng.Jitter(0.0015, 0.2), 3000, 12000)), 0.55);
        return x;
    }

    private static double Pitch(int variant) => DetMath.Pow2(VariantPitch[(variant - 1) % VariantPitch.Length] / 12);
}
