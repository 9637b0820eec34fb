using HushPatrol.Game.Foundation.Helpers;

namespace HushPatrol.Game.Interface.Effects;

/// <summary>The hand that taps at a free card, over and over.</summary>
public sealed class RouletteHandCursorHandler : Component
{
    private const float Reach = 40;
    private const float PressedScale = 0.8f;
    private const float TapSeconds = 1;

    private float? _restY;
    private bool _isActivated;

    public void Activate()
    {
        _isActivated = true;
        SceneObject.SetActive(true);

        // Always from the place of rest, or each activation would leave the hand higher than the last.
        _restY ??= Transform.LocalPosition.Y;
        Transform.KillTween();
        Transform.LocalPosition = Transform.LocalPosition with { Y = _restY.Value };
        Transform.SetScale(1);
        Transform.TweenLocalY(_restY.Value + Reach, TapSeconds).WithEase(Ease.Linear).WithLoops(Tween.Forever);
        Transform.TweenScale(PressedScale, TapSeconds).WithEase(Ease.Linear).WithLoops(Tween.Forever);
    }

    public void Deactivate()
    {
        if (_isActivated)
        {
            SceneObject.SetActive(false);
        }
    }

    protected override void OnDisable() => Transform.KillTween();
}
