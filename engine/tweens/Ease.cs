/*
 * Turns linear progress into eased progress. Evaluate settles both ends itself, then picks a curve
 * by name. Only the in-curves carry their own quad, cubic and back formulas; the matching out and
 * in-out curves call back into Evaluate through Mirrored and InThenOut.
 */
namespace HushPatrol.Engine.Tweens;

public enum Ease
{
    /// <summary>
    /// Has no arm in Evaluate; the fallback returns t unchanged.
    /// </summary>
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    OutCirc,
    InBack,
    OutBack,
    OutBounce,
}

public static class EaseExtensions
{
    /// <summary>
    /// Makes InBack dip to about -0.1 near t = 0.42, and OutBack peak at about 1.1.
    /// </summary>
    private const float Overshoot = 1.70158f;

    /// <summary>
    /// Maps progress from 0 to 1 onto the eased fraction, which is exact at both ends and may overshoot between.
    /// </summary>
    public static float Evaluate(this Ease ease, float t) => t <= 0 ? 0 : t >= 1 ? 1 : ease switch
    {
        Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
        Ease.OutSine => MathF.Sin(t * MathF.PI / 2),
        Ease.InOutSine => (1 - MathF.Cos(t * MathF.PI)) / 2,
        Ease.InQuad => t * t,
        Ease.OutQuad => Mirrored(Ease.InQuad, t),
        Ease.InOutQuad => InThenOut(Ease.InQuad, t),
        Ease.InCubic => t * t * t,
        Ease.OutCubic => Mirrored(Ease.InCubic, t),
        Ease.InOutCubic => InThenOut(Ease.InCubic, t),
        Ease.OutCirc => MathF.Sqrt(1 - ((1 - t) * (1 - t))),
        Ease.InBack => t * t * (((Overshoot + 1) * t) - Overshoot),
        Ease.OutBack => Mirrored(Ease.InBack, t),
        Ease.OutBounce => Bounce(t),
        _ => t,
    };

    /// <summary>
    /// OutQuad at 0.25 is 1 - 0.75 * 0.75 = 0.4375.
    /// </summary>
    private static float Mirrored(Ease easeIn, float t) => 1 - easeIn.Evaluate(1 - t);

    /// <summary>
    /// InOutQuad at 0.75 evaluates InQuad at 0.5, giving 1 - 0.25 / 2 = 0.875.
    /// </summary>
    private static float InThenOut(Ease easeIn, float t) =>
        t < 0.5f ? easeIn.Evaluate(2 * t) / 2 : 1 - (easeIn.Evaluate(2 - (2 * t)) / 2);

    // Four parabolas, each bounce a quarter as high as the one before.
    private static float Bounce(float t)
    {
        // Stretched so that the landings, where the result is 1, fall at x = 1, 2, 2.5 and 2.75.
        var x = t * 2.75f;
        var (apex, height) = x < 1 ? (0, 0) : x < 2 ? (1.5f, 0.75f) : x < 2.5f ? (2.25f, 0.9375f) : (2.625f, 0.984375f);
        return ((x - apex) * (x - apex)) + height;
    }
}
