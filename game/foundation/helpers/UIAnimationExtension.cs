namespace HushPatrol.Game.Foundation.Helpers;

/// <summary>
/// Scale animations. Unless one says otherwise, it runs on unscaled time and first kills the transform's tweens.
/// </summary>
public static class UIAnimationExtension
{
    /// <summary>How long a dialog, or a part of one, takes to pop in or out.</summary>
    public const float PopSeconds = 0.35f;

    private const float Overshoot = 1.15f;
    private const float RisingShare = 0.8f;

    /// <summary>Pops from one uniform scale to another, overshooting a little. The start scale is set before the delay.</summary>
    public static void BubbleShowAnimation(
        this Transform transform, float startValue, float endValue, float duration, float delay = 0, Action? onComplete = null)
    {
        transform.KillTween();
        transform.SetScale(startValue);
        Tweener.Sequence(transform)
            .ThenWait(delay)
            .Then(transform.TweenScale(endValue * Overshoot, duration * RisingShare).WithEase(Ease.InOutSine))
            .Then(transform.TweenScale(endValue, duration * (1 - RisingShare)).WithEase(Ease.InOutSine))
            .Unscaled()
            .OnComplete(onComplete);
    }

    public static void PopIn(this Transform transform, Action? onComplete = null) =>
        transform.BubbleShowAnimation(0, 1, PopSeconds, onComplete: onComplete);

    public static void PopOut(this Transform transform, Action? onComplete = null) =>
        transform.BubbleShowAnimation(1, 0, PopSeconds, onComplete: onComplete);

    /// <summary>Scales to each peak in turn and back to rest, a step each way. It runs on game time and kills nothing.</summary>
    public static Sequence BounceChain(
        this Transform transform, ReadOnlySpan<float> peaks, float rest = 1, float stepSeconds = 0.1f)
    {
        var chain = Tweener.Sequence(transform);
        foreach (var peak in peaks)
        {
            chain.Then(transform.TweenScale(peak, stepSeconds)).Then(transform.TweenScale(rest, stepSeconds));
        }

        return chain;
    }

    /// <summary>Goes to a multiple of the present scale and back, taking the duration for each bounce.</summary>
    public static void BounceAnimation(
        this Transform transform, float bounceValue = 0.8f, float duration = 0.4f, int repeatingCount = 1)
    {
        transform.KillTween();
        var rest = transform.LocalScale;
        var passesBack = (2 * (repeatingCount - 1)) + 1;
        Tweener.Sequence(transform)
            .Then(transform.TweenScale(rest * bounceValue, duration / 2).WithEase(Ease.InOutSine))
            .Then(transform.TweenScale(rest, duration / 2).WithEase(Ease.InOutSine).WithLoops(passesBack, LoopType.Yoyo))
            .Unscaled();
    }
}
