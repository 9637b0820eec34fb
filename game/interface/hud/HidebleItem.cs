using HushPatrol.Engine.Ui;
using HushPatrol.Game.Foundation.Helpers;

namespace HushPatrol.Game.Interface.Hud;

/// <summary>A piece of the HUD that slides between two places on game time. It stays active while hidden.</summary>
public abstract class HidebleItem : Component
{
    /// <summary>Whether the two places are anchored positions rather than local ones.</summary>
    [Authored] private bool _isAnchored;

    /// <summary>Whether it also fades its object's canvas group.</summary>
    [Authored] private bool _withCanvasGroup;
    [Authored] private float _animationDuration = 0.5f;
    [Authored] private float _animationDelay;
    [Authored] private float _timeScale = 1;
    [Authored] private Ease _animaitonEase = Ease.Linear;
    [Authored] private Vector3 _showPosiiton;
    [Authored] private Vector3 _hidePosiiton;

    private RectTransform SelfTransform => (RectTransform)Transform;
    private CanvasGroup? SelfGroup => _withCanvasGroup ? SceneObject.Get<CanvasGroup>() : null;
    private float Seconds => _animationDuration * _timeScale;

    public HidebleItem Show(bool instant) => SlideTo(_showPosiiton, isShown: true, instant);

    public HidebleItem Hide(bool instant) => SlideTo(_hidePosiiton, isShown: false, instant);

    public void Move(Vector3 targetPosition, bool instant)
    {
        if (!instant)
        {
            Pace(_isAnchored
                ? SelfTransform.TweenAnchoredPosition(targetPosition.AsVector2(), Seconds)
                : SelfTransform.TweenLocalPosition(targetPosition, Seconds));
        }
        else if (_isAnchored)
        {
            SelfTransform.AnchoredPosition = targetPosition.AsVector2();
        }
        else
        {
            SelfTransform.LocalPosition = targetPosition;
        }
    }

    /// <param name="onCompleteCallback">Runs at the end of an animated fade.</param>
    public void Transparent(float value, bool instant, Action? onCompleteCallback = null)
    {
        if (instant)
        {
            SelfGroup?.Alpha = value;
        }
        else if (SelfGroup is { } group)
        {
            Pace(group.TweenAlpha(value, Seconds)).OnComplete(onCompleteCallback);
        }
    }

    public void KillTweens()
    {
        SelfTransform.KillTween();
        SelfGroup?.KillTween();
    }

    private HidebleItem SlideTo(Vector3 position, bool isShown, bool instant)
    {
        KillTweens();
        Move(position, instant);
        Transparent(isShown ? 1 : 0, instant);

        // A button on its way out must not open a dialog over a stage that has begun.
        SelfGroup?.CatchesPresses = isShown;
        return this;
    }

    private Tween Pace(Tween tween) => tween.WithEase(_animaitonEase).WithDelay(_animationDelay * _timeScale);
}
