/*
 * Filters a signal one sample at a time. A factory method turns a frequency and q into
 * coefficients, then Process is called once per sample, in order, since its result depends on the
 * two samples before. As a mutable struct, a copy carries its own history from then on.
 */
namespace Jibworks.Tools.SfxGen.Dsp;

/// <summary>Second-order filter with the usual cookbook coefficients (direct form I).</summary>
public struct Biquad
{
    private double _b0, _b1, _b2, _a1, _a2;
    /// <summary>
    /// Last two inputs and outputs, zero in a new filter, so it starts as if after silence.
    /// </summary>
    private double _x1, _x2, _y1, _y2;

    /// <summary>Band-pass with 0 dB at the centre; q sets the width.</summary>
    public static Biquad BandPass(double centreHz, double q)
    {
        Cookbook(centreHz, q, out double cos, out double alpha);
        return Normalised(alpha, 0, -alpha, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public static Biquad LowPass(double cutoffHz, double q = 0.7071)
    {
        Cookbook(cutoffHz, q, out double cos, out double alpha);
        return Normalised((1 - cos) / 2, 1 - cos, (1 - cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public static Biquad HighPass(double cutoffHz, double q = 0.7071)
    {
        Cookbook(cutoffHz, q, out double cos, out double alpha);
        return Normalised((1 + cos) / 2, -(1 + cos), (1 + cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public double Process(double x)
    {
        double y = _b0 * x + _b1 * _x1 + _b2 * _x2 - _a1 * _y1 - _a2 * _y2;
        // Older values move first; storing x before the shift would lose the previous input.
        _x2 = _x1; _x1 = x;
        _y2 = _y1; _y1 = y;
        return y;
    }

    private static void Cookbook(double hz, double q, out double cos, out double alpha)
    {
        double w = hz / Signal.SampleRate;               // in turns per sample
        cos = DetMath.CosTurns(w);
        alpha = DetMath.SinTurns(w) / (2 * q);
    }

    /// <summary>
    /// Divides through by a0 so Process needs no division. Low-pass at 11025 Hz: cos 0, alpha
    /// 0.707, b0 = 0.5 / 1.707 = 0.293.
    /// </summary>
    private static Biquad Normalised(double b0, double b1, double b2, double a0, double a1, double a2) =>
        new() { _b0 = b0 / a0, _b1 = b1 / a0, _b2 = b2 / a0, _a1 = a1 / a0, _a2 = a2 / a0 };
}
