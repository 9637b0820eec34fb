using HushPatrol.Engine.Input;
using HushPatrol.Engine.Ui;
using HushPatrol.Game.Foundation.Helpers;

namespace HushPatrol.Game.Foundation.Instruments;

/// <summary>Press feedback for a button, on unscaled time.</summary>
public sealed class AdditionalButtonAnimation : Component, IPointerDown, IPointerUp
{
    [Authored] private ButtonAnimationScalingOptions _options = new();

    private Vector3 _defaultScale;

    public Button Button => SceneObject.Get<Button>();

    public RectTransform RectTransform => (RectTransform)Transform;

    private float PressFactor => 1 + (_options.IsExpanding ? _options.ScalingIntensity : -_options.ScalingIntensity);

    private float BounceFactor => 1 + ((1 - PressFactor) / 2);

    /// <summary>Sets the scale that the button rests at, which is otherwise the one it woke with.</summary>
    public void UpdateValues(Vector3 defaultScale) => _defaultScale = defaultScale;

    /// <summary>The press and bounce scales are worked out from the options at each press, so nothing is kept to redo.</summary>
    public void RefreshValues()
    {
    }

    public void KillTween() => Transform.KillTween();

    public void OnPointerDown(PointerEvent pointer) => AnimateTo(_defaultScale * PressFactor, BounceFactor);

    public void OnPointerUp(PointerEvent pointer) => AnimateTo(_defaultScale, 2 - BounceFactor);

    protected override void OnWake() => _defaultScale = Transform.LocalScale;

    private void AnimateTo(Vector3 goal, float bounceFactor)
    {
        KillTween();
        var bounceTime = _options.AddBounceEffect ? _options.AnimationSpeed * _options.BounceBalance : 0;
        var steps = Tweener.Sequence(Transform)
            .Then(Transform.TweenScale(goal, _options.AnimationSpeed - bounceTime).WithEase(_options.AnimationEase));
        if (_options.AddBounceEffect)
        {
            steps.Then(Transform.TweenScale(goal * bounceFactor, bounceTime / 2));
            steps.Then(Transform.TweenScale(goal, bounceTime / 2));
        }

        steps.Unscaled();
    }
}

[Authored]
public sealed class ButtonAnimationScalingOptions
{
    /// <summary>Seconds that a press or a release takes, bounce included.</summary>
    public float AnimationSpeed { get; init; } = 0.2f;

    /// <summary>The share of its size that a pressed button loses, or gains if it is expanding.</summary>
    public float ScalingIntensity { get; init; } = 0.1f;

    public Ease AnimationEase { get; init; } = Ease.OutBack;

    public bool AddBounceEffect { get; init; }

    /// <summary>The share of the time that goes to the bounce.</summary>
    public float BounceBalance { get; init; } = 0.2f;

    public bool IsExpanding { get; init; }
}
