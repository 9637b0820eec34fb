namespace HushPatrol.Game.Foundation.Helpers;

/// <summary>Scale animations on unscaled time. Each first kills the transform's tweens.</summary>
public static class UIAnimationExtension
{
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
