/*
 * Turns linear progress into eased progress without keeping any state. Evaluate settles both ends
 * first, then picks a formula by the enum value. Many curves are written once in their "in" form,
 * and Out and InOut derive the other two forms from it; bounce is the reverse, with its "out" form
 * as the base. TweenCore uses the result both to blend values and to bend a sequence's timeline.
 */
namespace Jibworks.Engine.Tweening;

/// <summary>
/// The easing formulas, from progress t in 0..1 to eased progress (0 at 0 and 1 at 1; back and elastic overshoot
/// in between). The "out" form of each curve is the "in" form turned end for end.
/// </summary>
public static class Easing
{
    private const float BackOvershoot = 1.70158f;
    private const float ElasticPeriod = 0.3f;

    public static float Evaluate(Ease ease, float t)
    {
        // Pins both ends exactly, since some formulas miss them: InExpo at 0 would give 2^-10,
        // about 0.001, and a tween would start with a small jump.
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        switch (ease)
        {
            case Ease.Linear: return t;
            case Ease.InSine: return 1f - MathF.Cos(t * MathF.PI * 0.5f);
            case Ease.OutSine: return MathF.Sin(t * MathF.PI * 0.5f);
            case Ease.InOutSine: return -(MathF.Cos(MathF.PI * t) - 1f) * 0.5f;
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return 1f - (1f - t) * (1f - t);
            case Ease.InOutQuad: return InOut(t, static x => x * x);
            case Ease.InCubic: return t * t * t;
            case Ease.OutCubic: return Out(t, static x => x * x * x);
            case Ease.InOutCubic: return InOut(t, static x => x * x * x);
            case Ease.InQuart: return t * t * t * t;
            case Ease.OutQuart: return Out(t, static x => x * x * x * x);
            case Ease.InOutQuart: return InOut(t, static x => x * x * x * x);
            case Ease.InExpo: return MathF.Pow(2f, 10f * (t - 1f));
            case Ease.OutExpo: return 1f - MathF.Pow(2f, -10f * t);
            case Ease.InOutExpo: return InOut(t, static x => MathF.Pow(2f, 10f * (x - 1f)));
            case Ease.InBack: return Back(t);
            case Ease.OutBack: return Out(t, Back);
            case Ease.InOutBack: return InOut(t, Back);
            case Ease.InElastic: return Elastic(t);
            case Ease.OutElastic: return Out(t, Elastic);
            case Ease.InOutElastic: return InOut(t, Elastic);
            case Ease.InBounce: return 1f - Bounce(1f - t);
            case Ease.OutBounce: return Bounce(t);
            case Ease.InOutBounce: return t < 0.5f ? (1f - Bounce(1f - 2f * t)) * 0.5f : (1f + Bounce(2f * t - 1f)) * 0.5f;
            // An enum value without a case plays as linear.
            default: return t;
        }
    }

    /// <summary>
    /// Turns the curve end for end: with x * x * x, t = 0.5 gives 1 - 0.125 = 0.875.
    /// </summary>
    private static float Out(float t, Func<float, float> curveIn) => 1f - curveIn(1f - t);

    /// <summary>
    /// Squeezes the curve into the first half and its turned copy into the second, meeting at 0.5.
    /// With x * x, t = 0.25 gives 0.25 * 0.5 = 0.125 and t = 0.75 gives 1 - 0.125 = 0.875.
    /// </summary>
    private static float InOut(float t, Func<float, float> curveIn) =>
        t < 0.5f ? curveIn(2f * t) * 0.5f : 1f - curveIn(2f - 2f * t) * 0.5f;

    /// <summary>
    /// The bracket is negative for small t, so the curve first dips below 0 (about -0.088 at t =
    /// 0.5) and then climbs to 1.
    /// </summary>
    private static float Back(float t) => t * t * ((BackOvershoot + 1f) * t - BackOvershoot);

    private static float Elastic(float t)
    {
        // A quarter period of phase shift puts the sine at -1 when t reaches 1, so the negated
        // product ends exactly on 1.
        const float s = ElasticPeriod / 4f;
        float u = t - 1f;
        return -MathF.Pow(2f, 10f * u) * MathF.Sin((u - s) * (2f * MathF.PI) / ElasticPeriod);
    }

    // The bouncing ball: four parabolas of shrinking height.
    private static float Bounce(float t)
    {
        // n equals d squared, so the first parabola reaches 1 at t = 1 / d. Each later one is
        // centred on its own low point (0.75, 0.9375, 0.984375) and meets its neighbour at 1,
        // which keeps the curve unbroken.
        const float n = 7.5625f, d = 2.75f;
        if (t < 1f / d) return n * t * t;
        if (t < 2f / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }
}
