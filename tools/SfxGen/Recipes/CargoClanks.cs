using Jibworks.Tools.SfxGen.Dsp;

namespace Jibworks.Tools.SfxGen.Recipes;

/// <summary>The hook catching and letting go of cargo: steel on steel, with the weight of the load behind it.</summary>
public static class CargoClanks
{
    /// <summary>The hook latches: a bright click, the hook's own ring over a low clunk, then a chain link settling.</summary>
    public static double[] PickUp()
    {
        var rng = XorShiftRandom.ForName("PickUpCargo");
        const double seconds = 0.4;
        var x = Signal.Buffer(seconds);

        Signal.Mix(x, Signal.Unit(Layers.NoiseBurst(rng, 0.02, 0.0002, 0.0015, 2500, 11000)), 0.6);
        Signal.Mix(x, Signal.Unit(Layers.Modes(seconds, Ring(rng, 820, new[] { 1.0, 1.52, 2.31, 3.07 }, 0.09))), 0.6);
        Signal.Mix(x, Signal.Unit(Layers.Thump(seconds, 150, 95, 0.02, 0.045)), 0.9);
        Signal.Mix(x, Signal.Unit(Layers.NoiseBurst(rng, seconds, 0.001, 0.025, 80, 600)), 0.45);

        int link = Signal.Samples(0.065);
        Signal.Mix(x, Signal.Unit(Layers.Modes(seconds, Ring(rng, 1460, new[] { 1.0, 1.71, 2.6 }, 0.05))), 0.35, link);
        Signal.Mix(x, Signal.Unit(Layers.NoiseBurst(rng, 0.02, 0.0002, 0.001, 3000, 11000)), 0.3, link);
        return x;
    }

    /// <summary>The hook opens: a light unlatch click, then the heavier clank and thud of the load leaving it.</summary>
    public static double[] Drop()
    {
        var rng = XorShiftRandom.ForName("DropCargo");
        const double seconds = 0.5;
        var x = Signal.Buffer(seconds);

        Signal.Mix(x, Signal.Unit(Layers.Modes(seconds, Ring(rng, 1100, new[] { 1.0, 1.63, 2.4 }, 0.03))), 0.4);
        Signal.Mix(x, Signal.Unit(Layers.NoiseBurst(rng, 0.02, 0.0002, 0.0012, 2500, 11000)), 0.4);

        int clank = Signal.Samples(0.045);
        Signal.Mix(x, Signal.Unit(Layers.Modes(seconds, Ring(rng, 310, new[] { 1.0, 1.58, 2.24, 2.95, 3.7 }, 0.12))), 0.7, clank);
        Signal.Mix(x, Signal.Unit(Layers.Thump(seconds, 115, 62, 0.03, 0.07)), 1.0, clank);
        Signal.Mix(x, Signal.Unit(Layers.NoiseBurst(rng, seconds, 0.002, 0.04, 60, 500)), 0.55, clank);
        Signal.Mix(x, Signal.Unit(Layers.NoiseBurst(rng, 0.03, 0.0003, 0.002, 1500, 9000)), 0.4, clank);
        return x;
    }

    /// <summary>Modes of a small steel part; higher modes are quieter and die sooner.</summary>
    private static IEnumerable<Mode> Ring(XorShiftRandom rng, double f0, double[] ratios, double tau) =>
        ratios.Select((r, k) => new Mode(f0 * rng.Jitter(r, 0.01), rng.Jitter(1.0 / (1 + 0.5 * k), 0.2), tau / (1 + 0.4 * k)));
}
