/*
 * Samples DetMath over several ranges and compares each value with System.Math. Sine, cosine and
 * logarithm are held to an absolute error, the exponential to a relative one, because its results
 * span hundreds of orders of magnitude.
 */
using Jibworks.Tools.SfxGen.Dsp;

namespace Jibworks.Tests.Tools;

/// <summary>The generator's own maths must agree with the runtime's to far below 16-bit resolution,
/// or the clips would be reproducible but wrong.</summary>
public class DetMathTests
{
    [Theory]
    [InlineData(-1000.0, 1000.0)]
    [InlineData(-7.0, 7.0)]
    [InlineData(-0.01, 0.01)]
    public void Sine_and_cosine_match_the_runtime(double from, double to)
    {
        for (int i = 0; i <= 2000; i++)
        {
            // 2001 evenly spaced points with both ends included; the widest range moves in steps
            // of 1.
            double x = from + (to - from) * i / 2000;
            Assert.Equal(Math.Sin(x), DetMath.Sin(x), 1e-11);
            Assert.Equal(Math.Cos(x), DetMath.Cos(x), 1e-11);
        }
    }

    [Theory]
    [InlineData(-740.0, 0.0)]
    [InlineData(-3.0, 3.0)]
    [InlineData(0.0, 700.0)]
    public void Exp_matches_the_runtime_relatively(double from, double to)
    {
        for (int i = 0; i <= 2000; i++)
        {
            double x = from + (to - from) * i / 2000;
            double expected = Math.Exp(x);
            if (expected < 1e-300) continue;                     // subnormal range: relative error meaningless
            Assert.InRange(DetMath.Exp(x) / expected, 1 - 1e-13, 1 + 1e-13);
        }
    }

    [Theory]
    [InlineData(1e-9, 1.0)]
    [InlineData(0.5, 2.0)]
    [InlineData(1.0, 1e12)]
    public void Log_matches_the_runtime(double from, double to)
    {
        // Steps by a constant factor, so small values are sampled as densely as large ones: from
        // 1e-9 to 1 the factor is about 1.0104.
        double ratio = Math.Pow(to / from, 1.0 / 2000);
        for (double x = from; x <= to; x *= ratio)
            Assert.Equal(Math.Log(x), DetMath.Log(x), 1e-12);
    }
}
