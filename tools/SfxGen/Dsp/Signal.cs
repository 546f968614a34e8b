namespace Jibworks.Tools.SfxGen.Dsp;

/// <summary>Whole-buffer operations shared by the recipes: sizing, mixing, fades and the final 16-bit conversion.</summary>
public static class Signal
{
    public const int SampleRate = 44100;

    /// <summary>About -1 dBFS: loud, with headroom for the resampler of the audio device.</summary>
    public const double TargetPeak = 0.891250938133745;

    public static int Samples(double seconds) => (int)Math.Round(seconds * SampleRate);

    public static double[] Buffer(double seconds) => new double[Samples(seconds)];

    public static double Peak(double[] x)
    {
        double peak = 0;
        foreach (double v in x) peak = Math.Max(peak, Math.Abs(v));
        return peak;
    }

    /// <summary>Scales to a peak of 1, so recipes mix layers by weight regardless of how loud each came out.</summary>
    public static double[] Unit(double[] x)
    {
        double peak = Peak(x);
        if (peak > 0)
            for (int i = 0; i < x.Length; i++) x[i] /= peak;
        return x;
    }

    public static void Mix(double[] into, double[] layer, double weight, int offset = 0)
    {
        for (int i = 0; i < layer.Length && i + offset < into.Length; i++)
            into[i + offset] += weight * layer[i];
    }

    public static void RemoveMean(double[] x)
    {
        double sum = 0;
        foreach (double v in x) sum += v;
        double mean = sum / x.Length;
        for (int i = 0; i < x.Length; i++) x[i] -= mean;
    }

    /// <summary>Raised-cosine ramps at both ends, so a one-shot starts and stops at silence without a click.</summary>
    public static void Fade(double[] x, double inSeconds, double outSeconds)
    {
        int fadeIn = Math.Max(1, Samples(inSeconds));
        int fadeOut = Math.Max(1, Samples(outSeconds));
        for (int i = 0; i < fadeIn && i < x.Length; i++)
            x[i] *= Ramp(i / (double)fadeIn);
        for (int i = 0; i < fadeOut && i < x.Length; i++)
            x[x.Length - 1 - i] *= Ramp(i / (double)fadeOut);
    }

    /// <summary>Peak-normalises and rounds to 16 bits; the peak stays below full scale so nothing clips.</summary>
    public static short[] ToPcm16(double[] x)
    {
        double scale = TargetPeak * 32767.0 / Peak(x);
        var pcm = new short[x.Length];
        for (int i = 0; i < x.Length; i++)
            pcm[i] = (short)Math.Clamp(Math.Round(x[i] * scale, MidpointRounding.AwayFromZero), -32766, 32766);
        return pcm;
    }

    private static double Ramp(double u) => 0.5 - 0.5 * DetMath.CosTurns(0.5 * u);
}
