/*
 * Turns a fraction of elapsed time into animation progress with pure arithmetic and no stored
 * state. Tween and FadeState call Evaluate and use the result to blend between a start and an end
 * value. Evaluate settles the two ends itself, then picks one formula by curve; the three bounce
 * curves share OutBounce, mirrored or halved as needed.
 */
namespace Ravelin.Engine.Tweening;

/// <summary>The easing formulas: normalised time 0..1 to eased progress (0 at 0, 1 at 1).</summary>
public static class Easing
{
    private const float Back = 1.70158f;
    /// <summary>
    /// Scaled up because each half of the in-out curve is halved: the overshoot stays near 0.1, as
    /// with Back alone.
    /// </summary>
    private const float BackInOut = Back * 1.525f;
    /// <summary>
    /// Radians per unit of 10 * t, so one swing takes 0.3 of the time. The 0.75 offsets put the
    /// sine at -1 where the curve meets its resting end.
    /// </summary>
    private const float ElasticPeriod = 2 * MathF.PI / 3;
    private const float ElasticPeriodInOut = 2 * MathF.PI / 4.5f;

    public static float Evaluate(Ease ease, float t)
    {
        // The exact ends matter: easeInExpo would give about 0.001 at 0, and the circular curves
        // would take roots of negative numbers outside 0..1.
        if (t <= 0) return 0;
        if (t >= 1) return 1;
        // In-out curves meet at 0.5; easeInOutQuad gives 0.125 at 0.25 and 0.875 at 0.75.
        // Ease.linear has no arm and takes the default.
        return ease switch
        {
            Ease.easeInQuad => t * t,
            Ease.easeOutQuad => 1 - (1 - t) * (1 - t),
            Ease.easeInOutQuad => t < 0.5f ? 2 * t * t : 1 - MathF.Pow(-2 * t + 2, 2) / 2,
            Ease.easeInCubic => t * t * t,
            Ease.easeOutCubic => 1 - MathF.Pow(1 - t, 3),
            Ease.easeInOutCubic => t < 0.5f ? 4 * t * t * t : 1 - MathF.Pow(-2 * t + 2, 3) / 2,
            Ease.easeInQuart => t * t * t * t,
            Ease.easeOutQuart => 1 - MathF.Pow(1 - t, 4),
            Ease.easeInOutQuart => t < 0.5f ? 8 * MathF.Pow(t, 4) : 1 - MathF.Pow(-2 * t + 2, 4) / 2,
            Ease.easeInQuint => MathF.Pow(t, 5),
            Ease.easeOutQuint => 1 - MathF.Pow(1 - t, 5),
            Ease.easeInOutQuint => t < 0.5f ? 16 * MathF.Pow(t, 5) : 1 - MathF.Pow(-2 * t + 2, 5) / 2,
            Ease.easeInSine => 1 - MathF.Cos(t * MathF.PI / 2),
            Ease.easeOutSine => MathF.Sin(t * MathF.PI / 2),
            Ease.easeInOutSine => -(MathF.Cos(MathF.PI * t) - 1) / 2,
            Ease.easeInExpo => MathF.Pow(2, 10 * t - 10),
            Ease.easeOutExpo => 1 - MathF.Pow(2, -10 * t),
            Ease.easeInOutExpo => t < 0.5f ? MathF.Pow(2, 20 * t - 10) / 2 : (2 - MathF.Pow(2, -20 * t + 10)) / 2,
            Ease.easeInCirc => 1 - MathF.Sqrt(1 - t * t),
            Ease.easeOutCirc => MathF.Sqrt(1 - (t - 1) * (t - 1)),
            Ease.easeInOutCirc => t < 0.5f
                ? (1 - MathF.Sqrt(1 - 4 * t * t)) / 2
                : (MathF.Sqrt(1 - MathF.Pow(-2 * t + 2, 2)) + 1) / 2,
            Ease.easeInBounce => 1 - OutBounce(1 - t),
            Ease.easeOutBounce => OutBounce(t),
            Ease.easeInOutBounce => t < 0.5f ? (1 - OutBounce(1 - 2 * t)) / 2 : (1 + OutBounce(2 * t - 1)) / 2,
            Ease.easeInBack => (Back + 1) * t * t * t - Back * t * t,
            Ease.easeOutBack => 1 + (Back + 1) * MathF.Pow(t - 1, 3) + Back * MathF.Pow(t - 1, 2),
            Ease.easeInOutBack => t < 0.5f
                ? MathF.Pow(2 * t, 2) * ((BackInOut + 1) * 2 * t - BackInOut) / 2
                : (MathF.Pow(2 * t - 2, 2) * ((BackInOut + 1) * (t * 2 - 2) + BackInOut) + 2) / 2,
            Ease.easeInElastic => -MathF.Pow(2, 10 * t - 10) * MathF.Sin((t * 10 - 10.75f) * ElasticPeriod),
            Ease.easeOutElastic => MathF.Pow(2, -10 * t) * MathF.Sin((t * 10 - 0.75f) * ElasticPeriod) + 1,
            Ease.easeInOutElastic => t < 0.5f
                ? -(MathF.Pow(2, 20 * t - 10) * MathF.Sin((20 * t - 11.125f) * ElasticPeriodInOut)) / 2
                : MathF.Pow(2, -20 * t + 10) * MathF.Sin((20 * t - 11.125f) * ElasticPeriodInOut) / 2 + 1,
            _ => t,
        };
    }

    private static float OutBounce(float t)
    {
        // n is d squared, so the first arc reaches exactly 1 at t = 1 / d.
        const float n = 7.5625f, d = 2.75f;
        if (t < 1 / d) return n * t * t;
        // The assignment shifts t before the second factor reads it, squaring the shifted value.
        // This arc dips to 0.75 at t = 1.5 / d and returns to 1 at both edges.
        if (t < 2 / d) return n * (t -= 1.5f / d) * t + 0.75f;
        if (t < 2.5f / d) return n * (t -= 2.25f / d) * t + 0.9375f;
        return n * (t -= 2.625f / d) * t + 0.984375f;
    }
}
