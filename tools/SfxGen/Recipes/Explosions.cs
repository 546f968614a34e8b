using Jibworks.Tools.SfxGen.Dsp;

namespace Jibworks.Tools.SfxGen.Recipes;

/// <summary>
/// Blasts of three sizes from one model: a sharp crack, a roar of noise whose brightness falls away, a long low
/// rumble and a sub-bass thump, with debris crackling in the tail of the larger ones. Size stretches every time
/// constant and shifts the balance toward the low end.
/// </summary>
public static class Explosions
{
    public readonly record struct Size(string Name, double Seconds, double Scale, double Debris);

    public static readonly Size Min = new("ExplosionMin", 0.9, 0.6, 0.0);
    public static readonly Size Normal = new("Explosion", 1.5, 1.0, 0.12);
    public static readonly Size Big = new("ExplosionBig", 2.0, 1.5, 0.2);

    /// <summary>Two more takes of the normal blast, a little shorter and a little larger: a part that bangs again and again varies.</summary>
    public static readonly Size NormalShort = new("Explosion-2", 1.35, 0.9, 0.1);
    public static readonly Size NormalLarge = new("Explosion-3", 1.65, 1.1, 0.15);

    public static double[] Render(Size size)
    {
        var rng = XorShiftRandom.ForName(size.Name);
        double s = size.Scale;
        double seconds = size.Seconds;
        var x = Signal.Buffer(seconds);

        Signal.Mix(x, Signal.Unit(Layers.NoiseBurst(rng, 0.15, 0.0005, 0.008 * s, 700, 9000)), 0.8);
        Signal.Mix(x, Signal.Unit(Roar(rng, seconds, 4500 / s, 0.09 * s, 0.16 * s)), 1.0);
        Signal.Mix(x, Signal.Unit(Rumble(rng, seconds, 0.3 * s)), 0.55 + 0.2 * s);
        Signal.Mix(x, Signal.Unit(Layers.Thump(seconds, 80, 34 / Math.Sqrt(s), 0.12 * s, 0.18 * s)), 0.6 + 0.2 * s);

        if (size.Debris > 0)
        {
            var times = Layers.PoissonTimes(rng, 0.12, seconds * 0.7, 0.035 / s);
            var debris = Layers.Crackle(rng, seconds, times, 0.35 * s, 0.0006, 0.003, 900, 6000);
            Signal.Mix(x, Signal.Unit(debris), size.Debris);
        }

        // Soft saturation gives the blast its punch without hard clipping.
        Signal.Unit(x);
        for (int i = 0; i < x.Length; i++) x[i] = DetMath.Tanh(1.8 * x[i]);
        return x;
    }

    /// <summary>White noise through a low-pass whose cutoff falls from startHz toward 150 Hz as the fireball cools.</summary>
    private static double[] Roar(XorShiftRandom rng, double seconds, double startHz, double cutoffTau, double tau)
    {
        var x = Signal.Buffer(seconds);
        var lp1 = new OnePole();
        var lp2 = new OnePole();
        int attack = Signal.Samples(0.004);
        double decay = DetMath.Exp(-1.0 / (tau * Signal.SampleRate));
        double fall = DetMath.Exp(-1.0 / (cutoffTau * Signal.SampleRate));
        double sweep = startHz - 150;
        double env = 1.0;
        for (int i = 0; i < x.Length; i++, sweep *= fall)
        {
            lp1.SetCutoff(150 + sweep);
            lp2.SetCutoff(150 + sweep);
            double a = i < attack ? i / (double)attack : (env *= decay);
            x[i] = a * lp2.LowPass(lp1.LowPass(rng.Signed()));
        }
        return x;
    }

    /// <summary>Deep, slowly swelling and dying noise below about 100 Hz.</summary>
    private static double[] Rumble(XorShiftRandom rng, double seconds, double tau)
    {
        var x = Signal.Buffer(seconds);
        var lp1 = new OnePole(95);
        var lp2 = new OnePole(95);
        var lp3 = new OnePole(95);
        var hp = new OnePole(25);
        int rise = Signal.Samples(0.03);
        double decay = DetMath.Exp(-1.0 / (tau * Signal.SampleRate));
        double env = 1.0;
        for (int i = 0; i < x.Length; i++)
        {
            double v = hp.HighPass(lp3.LowPass(lp2.LowPass(lp1.LowPass(rng.Signed()))));
            double a = i < rise ? DetMath.SinTurns(0.25 * i / rise) : (env *= decay);
            x[i] = a * v;
        }
        return x;
    }
}
