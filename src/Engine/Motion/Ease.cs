/*
 * Turns linear progress from 0 to 1 into eased progress, without keeping any state. Evaluate
 * settles the two ends first, then picks a formula by Ease; the power, back, elastic and bounce
 * shapes share private helpers. Those helpers give one direction, and Evaluate mirrors them for
 * the others.
 */
namespace Pipwhistle.Engine.Motion;

/// <summary>The shape of a tween's progress over time.</summary>
public enum Ease
{
    /// <summary>
    /// Being first makes this the value of default(Ease).
    /// </summary>
    Linear,
    InSine, OutSine, InOutSine,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InQuint, OutQuint, InOutQuint,
    InExpo, OutExpo, InOutExpo,
    InCirc, OutCirc, InOutCirc,
    InBack, OutBack, InOutBack,
    InElastic, OutElastic, InOutElastic,
    InBounce, OutBounce, InOutBounce,

    /// <summary>Holds the start value until the very end, then jumps.</summary>
    Step,
}

/// <summary>Evaluates an <see cref="Ease"/>: 0 maps to 0 and 1 to 1; back and elastic overshoot in between.</summary>
public static class Easing
{
    /// <summary>How far the back eases swing past their ends.</summary>
    public const float DefaultOvershoot = 1.70158f;

    /// <summary>
    /// Length of one elastic swing as a fraction of the whole run; smaller values swing faster.
    /// </summary>
    public const float DefaultPeriod = 0.3f;

    public static float Evaluate(Ease ease, float t, float overshoot = DefaultOvershoot, float period = DefaultPeriod)
    {
        // Pins both ends, which some formulas miss: InExpo would give 2^-10 at 0. Step relies on
        // this for its final 1.
        if (t <= 0) return 0;
        if (t >= 1) return 1;
        const float halfPi = MathF.PI / 2;
        // An Out shape is 1 - In(1 - t), and the reverse. InOut shapes run In at double speed and
        // half height up to 0.5, then its mirror image. Only the back eases use overshoot and only
        // the elastic ones use period.
        return ease switch
        {
            Ease.Linear => t,
            Ease.InSine => 1 - MathF.Cos(t * halfPi),
            Ease.OutSine => MathF.Sin(t * halfPi),
            Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1) / 2,
            Ease.InQuad => t * t,
            Ease.OutQuad => 1 - (1 - t) * (1 - t),
            Ease.InOutQuad => InOut(t, 2),
            Ease.InCubic => t * t * t,
            Ease.OutCubic => 1 - MathF.Pow(1 - t, 3),
            Ease.InOutCubic => InOut(t, 3),
            Ease.InQuart => MathF.Pow(t, 4),
            Ease.OutQuart => 1 - MathF.Pow(1 - t, 4),
            Ease.InOutQuart => InOut(t, 4),
            Ease.InQuint => MathF.Pow(t, 5),
            Ease.OutQuint => 1 - MathF.Pow(1 - t, 5),
            Ease.InOutQuint => InOut(t, 5),
            Ease.InExpo => MathF.Pow(2, 10 * t - 10),
            Ease.OutExpo => 1 - MathF.Pow(2, -10 * t),
            Ease.InOutExpo => t < 0.5f ? MathF.Pow(2, 20 * t - 10) / 2 : (2 - MathF.Pow(2, -20 * t + 10)) / 2,
            Ease.InCirc => 1 - MathF.Sqrt(1 - t * t),
            Ease.OutCirc => MathF.Sqrt(1 - (t - 1) * (t - 1)),
            Ease.InOutCirc => t < 0.5f
                ? (1 - MathF.Sqrt(1 - 4 * t * t)) / 2
                : (MathF.Sqrt(1 - MathF.Pow(-2 * t + 2, 2)) + 1) / 2,
            Ease.InBack => InBack(t, overshoot),
            Ease.OutBack => 1 - InBack(1 - t, overshoot),
            Ease.InOutBack => t < 0.5f ? InBack(2 * t, overshoot * 1.525f) / 2 : 1 - InBack(2 - 2 * t, overshoot * 1.525f) / 2,
            Ease.InElastic => 1 - OutElastic(1 - t, period),
            Ease.OutElastic => OutElastic(t, period),
            Ease.InOutElastic => t < 0.5f ? (1 - OutElastic(1 - 2 * t, period)) / 2 : (1 + OutElastic(2 * t - 1, period)) / 2,
            Ease.InBounce => 1 - OutBounce(1 - t),
            Ease.OutBounce => OutBounce(t),
            Ease.InOutBounce => t < 0.5f ? (1 - OutBounce(1 - 2 * t)) / 2 : (1 + OutBounce(2 * t - 1)) / 2,
            Ease.Step => 0,
            _ => t,
        };
    }

    /// <summary>
    /// Both halves meet at 0.5: for power 3, 4 * 0.5^3 = 0.5.
    /// </summary>
    private static float InOut(float t, int power) =>
        t < 0.5f ? MathF.Pow(2, power - 1) * MathF.Pow(t, power) : 1 - MathF.Pow(-2 * t + 2, power) / 2;

    /// <summary>
    /// Negative while t &lt; s / (s + 1), which is the backward swing: with s = 1.70158, t = 0.5
    /// gives about -0.088.
    /// </summary>
    private static float InBack(float t, float s) => t * t * ((s + 1) * t - s);

    /// <summary>
    /// The quarter-period shift makes the sine -1 at t = 0, so the curve starts at 0 for any
    /// nonzero period. It first reaches 1 at period / 4, or 0.075 by default.
    /// </summary>
    private static float OutElastic(float t, float period) =>
        MathF.Pow(2, -10 * t) * MathF.Sin((t - period / 4) * (2 * MathF.PI) / period) + 1;

    /// <summary>
    /// Four parabolas that meet at 1, each later one shallower. The second spans 1/d to 2/d:
    /// shifted to its middle it dips to 0.75, and at its edges adds n * (0.5/d)^2 = 0.25 to reach
    /// 1.
    /// </summary>
    private static float OutBounce(float t)
    {
        const float n = 7.5625f, d = 2.75f;
        if (t < 1 / d) return n * t * t;
        if (t < 2 / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }
}
