namespace Jibworks.Tools.SfxGen.Dsp;

/// <summary>
/// Building blocks of the looped clips. Everything here is exactly periodic over the loop length: tones run a whole
/// number of cycles, noise is filtered circularly, events that run past the end wrap round to the start. The last
/// sample therefore flows into the first like any other pair of neighbours.
/// </summary>
public static class Loops
{
    /// <summary>The whole number of cycles per loop nearest to a frequency.</summary>
    public static long Cycles(double hz, int length) => Math.Max(1, (long)Math.Round(hz * length / Signal.SampleRate));

    /// <summary>Phase in turns of a tone with the given cycles per loop, computed in integers so it repeats bit for bit.</summary>
    public static double Turns(long cycles, int n, int length) => (cycles * n % length) / (double)length;

    public static double Sine(long cycles, int n, int length, double phaseTurns = 0) =>
        DetMath.SinTurns(Turns(cycles, n, length) + phaseTurns);

    public static double[] WhiteNoise(XorShiftRandom rng, int length)
    {
        var x = new double[length];
        for (int i = 0; i < length; i++) x[i] = rng.Signed();
        return x;
    }

    /// <summary>Runs a filter over the loop twice and keeps the second pass: by then its state has wrapped round
    /// once, so the output joins itself at the seam.</summary>
    public static double[] Circular(double[] x, Func<double, double> filter)
    {
        foreach (double v in x) filter(v);
        var y = new double[x.Length];
        for (int i = 0; i < x.Length; i++) y[i] = filter(x[i]);
        return y;
    }

    public static void AddWrapped(double[] loop, double[] evt, int start, double weight = 1.0)
    {
        for (int i = 0; i < evt.Length; i++)
            loop[(start + i) % loop.Length] += weight * evt[i];
    }

    /// <summary>A slow, irregular but periodic envelope in [0, 1]: a few whole-cycle sines with random phases,
    /// sharpened by a power so it spends most of its time low and flares now and then.</summary>
    public static double[] Flicker(XorShiftRandom rng, int length, long[] cycles, double sharpness)
    {
        var phases = cycles.Select(_ => rng.Next()).ToArray();
        var x = new double[length];
        for (int n = 0; n < length; n++)
        {
            double s = 0;
            for (int k = 0; k < cycles.Length; k++) s += Sine(cycles[k], n, length, phases[k]);
            x[n] = s;
        }
        double peak = Signal.Peak(x);
        for (int n = 0; n < length; n++)
        {
            double u = 0.5 + 0.5 * x[n] / peak;
            x[n] = DetMath.Pow(u, sharpness);
        }
        return x;
    }
}
