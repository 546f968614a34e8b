namespace Jibworks.Tools.SfxGen.Dsp;

/// <summary>One-pole low-pass; its complement (input minus output) is the matching high-pass.
/// The cutoff may change every sample, which the explosion sweeps rely on.</summary>
public struct OnePole
{
    private double _a;
    private double _y;

    public OnePole(double cutoffHz) : this() => SetCutoff(cutoffHz);

    public void SetCutoff(double cutoffHz) => _a = 1.0 - DetMath.Exp(-DetMath.TwoPi * cutoffHz / Signal.SampleRate);

    public double LowPass(double x) => _y += _a * (x - _y);

    public double HighPass(double x) => x - LowPass(x);
}
