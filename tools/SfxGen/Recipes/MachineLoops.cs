using Jibworks.Tools.SfxGen.Dsp;

namespace Jibworks.Tools.SfxGen.Recipes;

/// <summary>The crane's two running sounds: the diesel of the drive and the electric winch of the lifting engines.
/// Both are exactly periodic over their length (see <see cref="Loops"/>) and loop without a seam.</summary>
public static class MachineLoops
{
    /// <summary>A four-cylinder diesel at a steady idle: a train of combustion knocks, one cylinder slightly
    /// weaker than the next so the rhythm lopes, over crankshaft hum and breathy intake noise.</summary>
    public static double[] Engine()
    {
        var rng = XorShiftRandom.ForName("EngineLoop");
        int length = Signal.Samples(1.5);
        const int firings = 44;                          // 29.3 Hz firing, 880 rpm
        double[] cylinder = { 1.0, 0.82, 0.93, 0.78 };
        var x = new double[length];

        var knocks = new double[length];
        for (int k = 0; k < firings; k++)
        {
            int start = (int)((2L * k + 1) * length / (2 * firings));   // half a period in, so the seam is calm
            double amp = cylinder[k % 4] * rng.Jitter(1, 0.06);
            var modes = new[]
            {
                new Mode(rng.Jitter(95, 0.03), 1.0, 0.009),
                new Mode(rng.Jitter(230, 0.04), 0.35, 0.005),
                new Mode(rng.Jitter(440, 0.05), 0.15, 0.003),
            };
            Loops.AddWrapped(knocks, Layers.Modes(0.1, modes), start, amp);
            Loops.AddWrapped(knocks, Signal.Unit(Layers.NoiseBurst(rng, 0.1, 0.0005, 0.006, 60, 1200)), start, 0.35 * amp);
        }
        Signal.Mix(x, Signal.Unit(knocks), 1.0);

        const long crank = firings / 2;                  // two firings per crank turn
        var hum = new double[length];
        var phases = Enumerable.Range(0, 9).Select(_ => rng.Next()).ToArray();
        for (int n = 0; n < length; n++)
        {
            double v = 0;
            foreach (int h in new[] { 1, 2, 3, 4, 6, 8 })
                v += Loops.Sine(crank * h, n, length, phases[h]) / h;
            v += 0.08 * Loops.Sine(crank * 27, n, length);  // gear whine
            hum[n] = v;
        }
        Signal.Mix(x, Signal.Unit(hum), 0.3);

        var band = Biquad.BandPass(420, 0.7);
        var breath = Loops.Circular(Loops.WhiteNoise(rng, length), v => band.Process(v));
        for (int n = 0; n < length; n++)
        {
            double pulse = 0.5 + 0.5 * DetMath.CosTurns(Loops.Turns(firings, n, length));
            breath[n] *= 0.3 + 0.7 * pulse * pulse;
        }
        Signal.Mix(x, Signal.Unit(breath), 0.25);

        var muffle = Biquad.LowPass(2800);
        x = Loops.Circular(x, v => muffle.Process(v));
        Signal.RemoveMean(x);
        return x;
    }

    /// <summary>An electric winch hauling cable: motor whine with a slight wobble from the turning drum, gear mesh
    /// whine, the ticking of gear teeth and the low grind of cable on the drum.</summary>
    public static double[] Lifting()
    {
        var rng = XorShiftRandom.ForName("LiftingLoop");
        int length = Signal.Samples(1.0);
        long motor = Loops.Cycles(240, length);
        long mesh = Loops.Cycles(1260, length);
        const long drum = 3;                             // drum turns per loop: the slow wobble
        const int teeth = 18;
        var x = new double[length];

        var whine = new double[length];
        for (int n = 0; n < length; n++)
        {
            double wobble = DetMath.SinTurns(Loops.Turns(drum, n, length));
            // Frequency modulation by 0.8 % of the motor speed, in whole cycles so the phase comes round exactly.
            double phase = Loops.Turns(motor, n, length) + 0.3 + 0.008 * motor / (DetMath.TwoPi * drum) * wobble;
            double v = 0;
            for (int h = 1; h <= 4; h++) v += DetMath.SinTurns(h * phase) / (h * h);
            double meshAmp = 0.7 + 0.3 * DetMath.CosTurns(Loops.Turns(drum, n, length));
            v += 0.12 * meshAmp * Loops.Sine(mesh, n, length, 0.25);
            whine[n] = v * (0.85 + 0.15 * wobble);
        }
        Signal.Mix(x, Signal.Unit(whine), 0.6);

        var ticks = new double[length];
        for (int k = 0; k < teeth; k++)
        {
            var modes = new[] { new Mode(rng.Jitter(2300, 0.03), 1, 0.004), new Mode(rng.Jitter(3700, 0.03), 0.6, 0.0025) };
            Loops.AddWrapped(ticks, Layers.Modes(0.05, modes), (int)((2L * k + 1) * length / (2 * teeth)), k % 2 == 0 ? 1.0 : 0.7);
        }
        Signal.Mix(x, Signal.Unit(ticks), 0.3);

        var band = Biquad.BandPass(380, 0.9);
        var grind = Loops.Circular(Loops.WhiteNoise(rng, length), v => band.Process(v));
        for (int n = 0; n < length; n++)
            grind[n] *= 0.75 + 0.25 * Loops.Sine(drum * 2, n, length);
        Signal.Mix(x, Signal.Unit(grind), 0.35);

        var soften = Biquad.LowPass(6000);
        x = Loops.Circular(x, v => soften.Process(v));
        Signal.RemoveMean(x);
        return x;
    }
}
