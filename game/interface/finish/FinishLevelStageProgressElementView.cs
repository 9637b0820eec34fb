/*
 * Draws one step as completed or not and plays the change between the two. SetCompleted swaps the
 * picture at once; OpenAnimate squeezes the step, calls Flash at the smallest point, then bounces
 * it back. The flash fades by its own tween, outside the sequence, so onComplete waits for the
 * bounce and not for the fade.
 */
using HushPatrol.Engine.Particles;
using HushPatrol.Engine.Rendering;
using HushPatrol.Engine.Ui;
using HushPatrol.Game.Foundation.Helpers;

namespace HushPatrol.Game.Interface.Finish;

/// <summary>One mission on the location's track.</summary>
public sealed class FinishLevelStageProgressElementView : Component
{
    private const float SqueezedScale = 0.75f;
    private const float SqueezeSeconds = 0.1f;
    private const float FlashSeconds = 0.9f;

    /// <summary>
    /// Ends at 1, so that the step comes to rest at full size.
    /// </summary>
    private static readonly float[] BouncePeaks = [1.15f, 1.07f, 1.025f, 1];

    [Authored] private Transform _parent = null!;
    [Authored] private Image _selfIcon = null!;
    [Authored] private Image _whiteForeground = null!;
    [Authored] private Sprite _completedSprite = null!;
    [Authored] private Sprite _notCompletedSprite = null!;
    [Authored] private ParticleEffect _openVfx = null!;

    public void SetCompleted(bool isCompleted) =>
        _selfIcon.ShowAtNativeSize(isCompleted ? _completedSprite : _notCompletedSprite);

    /// <summary>Ticks the mission off with a flash, on game time.</summary>
    public void OpenAnimate(Action onComplete)
    {
        // Stops an earlier run from pulling the scale against this one.
        _parent.KillTween();
        Tweener.Sequence(_parent)
            .Then(_parent.TweenScale(SqueezedScale, SqueezeSeconds))
            .ThenCall(Flash)
            .Then(_parent.BounceChain(BouncePeaks))
            .OnComplete(onComplete);
    }

    private void Flash()
    {
        SetCompleted(true);
        _whiteForeground.SceneObject.SetActive(true);
        // Restores full opacity, which an earlier fade would have left at 0.
        _whiteForeground.Color = Color.White;
        _whiteForeground.TweenAlpha(0, FlashSeconds).OnComplete(() => _whiteForeground.SceneObject.SetActive(false));
        _openVfx.Restart();
    }
}
