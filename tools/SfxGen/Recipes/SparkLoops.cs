using Jibworks.Tools.SfxGen.Dsp;

namespace Jibworks.Tools.SfxGen.Recipes;

/// <summary>Electrical sparking, looped on the effects that emit sparks: the overloaded part and the garage weld.</summary>
public static class SparkLoops
{
    /// <summary>An overloaded part shorting out: irregular clusters of sharp crackles and pops over a sputtering
    /// sizzle and a faint mains buzz.</summary>
    public static double[] Malfunction()
    {
        var rng = XorShiftRandom.ForName("MalfunctionSparks");
        int length = Signal.Samples(1.5);
        var x = new double[length];

        var crackle = new double[length];
        for (int cluster = 0; cluster < 9; cluster++)
        {
            double t = rng.Range(0, 1.5);
            int sparks = rng.Int(3, 12);
            double loudness = rng.Range(0.4, 1.0);
            for (int k = 0; k < sparks; k++, t += rng.Range(0.003, 0.025))
            {
                var burst = Layers.NoiseBurst(rng, 0.02, 0.0001, rng.Range(0.0004, 0.0015), 2000, 12000);
                Loops.AddWrapped(crackle, burst, Signal.Samples(t) % length, loudness * rng.Range(0.3, 1.0));
            }
            // Now and then a fatter pop with a little ring to it.
            if (rng.Next() < 0.5)
            {
                var pop = Layers.Modes(0.03, new[] { new Mode(rng.Range(1200, 2600), 1, 0.003) });
                Loops.AddWrapped(crackle, pop, Signal.Samples(t) % length, loudness * 0.8);
            }
        }
        Signal.Mix(x, Signal.Unit(crackle), 1.0);

        var hiss = HighNoise(rng, length, 3000);
        var flicker = Loops.Flicker(rng, length, new long[] { 3, 7, 11, 17, 23 }, 2.0);
        for (int n = 0; n < length; n++) hiss[n] *= flicker[n];
        Signal.Mix(x, Signal.Unit(hiss), 0.55);

        Signal.Mix(x, Signal.Unit(Buzz(length, Loops.Cycles(100, length), 12, flicker)), 0.12);
        Signal.RemoveMean(x);
        return x;
    }

    /// <summary>Arc welding: a steady 100 Hz buzz with its harmonics, a hiss that pulses with the arc current,
    /// and a dense fizz of small sparks.</summary>
    public static double[] Weld()
    {
        var rng = XorShiftRandom.ForName("WeldSparks");
        int length = Signal.Samples(1.5);
        long mains = Loops.Cycles(50, length);
        var x = new double[length];

        var steady = Enumerable.Repeat(1.0, length).ToArray();
        Signal.Mix(x, Signal.Unit(Buzz(length, 2 * mains, 30, steady)), 0.3);

        var hiss = HighNoise(rng, length, 2500);
        var sputter = Loops.Flicker(rng, length, new long[] { 2, 5, 9, 13 }, 1.5);
        for (int n = 0; n < length; n++)
        {
            double current = Math.Abs(Loops.Sine(mains, n, length));
            hiss[n] *= (0.45 + 0.55 * current) * (0.5 + 0.5 * sputter[n]);
        }
        Signal.Mix(x, Signal.Unit(hiss), 0.65);

        var fizz = new double[length];
        foreach (double t in Layers.PoissonTimes(rng, 0, 1.5, 0.022))
        {
            var burst = Layers.NoiseBurst(rng, 0.015, 0.0001, rng.Range(0.0003, 0.001), 3000, 14000);
            Loops.AddWrapped(fizz, burst, Signal.Samples(t) % length, rng.Range(0.2, 0.7));
        }
        Signal.Mix(x, Signal.Unit(fizz), 0.5);
        Signal.RemoveMean(x);
        return x;
    }

    /// <summary>Periodic white noise, high-passed twice and gently rolled off at the top.</summary>
    private static double[] HighNoise(XorShiftRandom rng, int length, double cutHz)
    {
        var hp1 = Biquad.HighPass(cutHz);
        var hp2 = Biquad.HighPass(cutHz);
        var lp = Biquad.LowPass(13000);
        return Loops.Circular(Loops.WhiteNoise(rng, length), v => lp.Process(hp2.Process(hp1.Process(v))));
    }

    /// <summary>A buzzy, sawtooth-like tone of whole cycles per loop with the given number of harmonics,
    /// its loudness following an envelope.</summary>
    private static double[] Buzz(int length, long cycles, int harmonics, double[] envelope)
    {
        var x = new double[length];
        for (int n = 0; n < length; n++)
        {
            double v = 0;
            for (int h = 1; h <= harmonics; h++) v += Loops.Sine(cycles * h, n, length) / h;
            x[n] = v * envelope[n];
        }
        return x;
    }
}
