/*
 * Turns pointer presses into scale changes and raises an event for each. Press and release both go
 * through ScaleThrough, which replaces the sequence in progress. With _onlyAsTrigger set, scaling
 * is skipped but the events still fire.
 */
using HushPatrol.Engine.Input;
using HushPatrol.Game.Foundation.Helpers;

namespace HushPatrol.Game.Interface.Effects;

/// <summary>Press feedback on game time, for what is not a button. It passes the pointer's events on.</summary>
public sealed class GameObjectScaler : Component, IPointerDown, IPointerUp, IPointerClick
{
    [Authored] private bool _onlyAsTrigger;
    [Authored] private float _scalingRatio = 0.9f;

    /// <summary>Seconds that a release takes.</summary>
    [Authored] private float _scalingSpeed = 0.1f;

    private Vector3 _defaultScale;

    public event Action? Down;

    public event Action? Up;

    public event Action? Click;

    public void OnPointerDown(PointerEvent pointer)
    {
        // At the default values this goes to 0.9, 0.95 and 0.9 again, 0.05 seconds each, and stays
        // there until the release.
        ScaleThrough([_scalingRatio, (1 + _scalingRatio) / 2, _scalingRatio], _scalingSpeed / 2);
        Down?.Invoke();
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        ScaleThrough([1], _scalingSpeed);
        Up?.Invoke();
    }

    public void OnPointerClick(PointerEvent pointer) => Click?.Invoke();

    protected override void OnWake() => _defaultScale = Transform.LocalScale;

    private void ScaleThrough(ReadOnlySpan<float> ratios, float stepSeconds)
    {
        if (_onlyAsTrigger)
        {
            return;
        }

        Transform.KillTween();
        var steps = Tweener.Sequence(Transform);
        foreach (var ratio in ratios)
        {
            // Ratios apply to the scale held on waking, not the current one, so interrupted
            // presses don't add up.
            steps.Then(Transform.TweenScale(_defaultScale * ratio, stepSeconds));
        }
    }
}
