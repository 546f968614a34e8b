namespace Jibworks.Tools.SfxGen.Dsp;

/// <summary>
/// Sine and exponential made of plain IEEE arithmetic. The runtime's Math.Sin/Exp call the platform's maths
/// library, which may round the last bit differently from machine to machine; these give the same bits everywhere,
/// so the clips regenerate byte for byte.
/// </summary>
public static class DetMath
{
    public const double TwoPi = 2 * Math.PI;
    private const double Ln2 = 0.693147180559945309417232121458;

    /// <summary>Sine of an angle given in whole turns (1 = 360 degrees).</summary>
    public static double SinTurns(double turns)
    {
        double r = turns - Math.Round(turns);            // [-0.5, 0.5]
        if (r > 0.25) r = 0.5 - r;                       // fold onto [-0.25, 0.25], where the series converges fast
        else if (r < -0.25) r = -0.5 - r;
        double x = TwoPi * r;
        double x2 = x * x;
        double s = 1.0;
        for (int k = 16; k >= 2; k -= 2)                 // Taylor series to x^17, error far below 16-bit resolution
            s = 1.0 - x2 / (k * (k + 1)) * s;
        return x * s;
    }

    public static double CosTurns(double turns) => SinTurns(turns + 0.25);

    public static double Sin(double radians) => SinTurns(radians / TwoPi);

    public static double Cos(double radians) => SinTurns(radians / TwoPi + 0.25);

    public static double Exp(double x)
    {
        if (x < -745) return 0.0;
        if (x > 709) return double.PositiveInfinity;
        double k = Math.Round(x / Ln2);
        double r = x - k * Ln2;                          // |r| <= ln2 / 2
        double p = 1.0;
        for (int i = 16; i >= 1; i--)
            p = 1.0 + r * p / i;
        return Math.ScaleB(p, (int)k);
    }

    /// <summary>Natural logarithm of a positive number.</summary>
    public static double Log(double x)
    {
        if (!(x > 0)) return double.NegativeInfinity;
        int e = Math.ILogB(x);
        double m = Math.ScaleB(x, -e);                  // [1, 2)
        if (m > 1.4142135623730951) { m *= 0.5; e++; }  // [0.707, 1.414]
        double s = (m - 1) / (m + 1);                    // |s| < 0.172
        double s2 = s * s;
        double sum = 0;
        for (int k = 31; k >= 1; k -= 2)                 // 2 atanh(s) = 2 (s + s^3/3 + s^5/5 + ...)
            sum = 1.0 / k + s2 * sum;
        return 2 * s * sum + e * Ln2;
    }

    /// <summary>2 to the power x; pitch offsets in semitones are Pow2(semitones / 12).</summary>
    public static double Pow2(double x) => Exp(x * Ln2);

    /// <summary>x to the power y for x >= 0.</summary>
    public static double Pow(double x, double y) => x <= 0 ? 0.0 : Exp(y * Log(x));

    public static double Tanh(double x)
    {
        if (x > 20) return 1.0;
        if (x < -20) return -1.0;
        double e = Exp(2 * x);
        return (e - 1) / (e + 1);
    }
}
