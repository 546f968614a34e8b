namespace Jibworks.Tools.SfxGen.Dsp;

/// <summary>Building blocks of the one-shot clips. Each returns a fresh buffer that the recipe weights and mixes.</summary>
public static class Layers
{
    /// <summary>A struck body as a sum of exponentially decaying sines. Each starts at phase zero, so the strike
    /// itself is smooth and the click comes only from the separate noise burst.</summary>
    public static double[] Modes(double seconds, IEnumerable<Mode> modes)
    {
        var x = Signal.Buffer(seconds);
        foreach (var m in modes)
        {
            if (m.Hz >= Signal.SampleRate / 2.0) continue;
            double step = m.Hz / Signal.SampleRate;
            double decay = DetMath.Exp(-1.0 / (m.Tau * Signal.SampleRate));
            double env = m.Amp;
            for (int i = 0; i < x.Length && env > 1e-6 * Math.Abs(m.Amp); i++, env *= decay)
                x[i] += env * DetMath.SinTurns(i * step);
        }
        return x;
    }

    /// <summary>Band-limited noise with a quick rise and exponential fall: the contact click of a hit,
    /// a puff of air, the crack of a blast.</summary>
    public static double[] NoiseBurst(XorShiftRandom rng, double seconds, double attack, double tau,
                                      double lowCutHz, double highCutHz)
    {
        var x = Signal.Buffer(seconds);
        var hp = new OnePole(lowCutHz);
        var lp1 = new OnePole(highCutHz);
        var lp2 = new OnePole(highCutHz);
        double decay = DetMath.Exp(-1.0 / (tau * Signal.SampleRate));
        int rise = Math.Max(1, Signal.Samples(attack));
        double env = 1.0;
        for (int i = 0; i < x.Length; i++)
        {
            double v = lp2.LowPass(lp1.LowPass(hp.HighPass(rng.Signed())));
            double a = i < rise ? i / (double)rise : (env *= decay);
            x[i] = a * v;
        }
        return x;
    }

    /// <summary>A low sine that glides from startHz down to endHz while it dies away: the weight behind a knock.</summary>
    public static double[] Thump(double seconds, double startHz, double endHz, double glideTau, double tau)
    {
        var x = Signal.Buffer(seconds);
        double phase = 0;
        double decay = DetMath.Exp(-1.0 / (tau * Signal.SampleRate));
        double glide = DetMath.Exp(-1.0 / (glideTau * Signal.SampleRate));
        double sweep = startHz - endHz;
        double env = 1.0;
        for (int i = 0; i < x.Length; i++, env *= decay, sweep *= glide)
        {
            x[i] = env * DetMath.SinTurns(phase);
            phase += (endHz + sweep) / Signal.SampleRate;
            phase -= Math.Floor(phase);
        }
        return x;
    }

    /// <summary>Scattered tiny bursts of bright noise: paper rustle, spark crackle, falling debris.
    /// Burst times are drawn by the caller; amplitude falls with time by envelopeTau.</summary>
    public static double[] Crackle(XorShiftRandom rng, double seconds, IEnumerable<double> times, double envelopeTau,
                                   double burstTauMin, double burstTauMax, double lowCutHz, double highCutHz)
    {
        var x = Signal.Buffer(seconds);
        foreach (double t in times)
        {
            int start = Signal.Samples(t);
            double amp = DetMath.Exp(-t / envelopeTau) * rng.Range(0.3, 1.0);
            var burst = NoiseBurst(rng, burstTauMax * 10, 0.0002, rng.Range(burstTauMin, burstTauMax), lowCutHz, highCutHz);
            Signal.Mix(x, burst, amp, start);
        }
        return x;
    }

    /// <summary>Event times with exponential gaps of the given mean, from start until end.</summary>
    public static List<double> PoissonTimes(XorShiftRandom rng, double start, double end, double meanGap)
    {
        var times = new List<double>();
        for (double t = start; t < end; t += -meanGap * DetMath.Log(1.0 - rng.Next()))
            times.Add(t);
        return times;
    }
}
