/*
 * Animates a ring through three things: its scale, its spin and the arc property of its material.
 * ShowView pops it in and runs the arc down over the recharge; HideView shrinks it away. Both call
 * Interrupt first, so a recharge that starts or ends early takes over from unfinished animation.
 * While idle the ring is hidden by a scale of zero and its object stays active.
 */
using HushPatrol.Engine.Rendering;
using HushPatrol.Game.Foundation.Helpers;
using HushPatrol.Game.Interface.Effects;
using R3;

namespace HushPatrol.Game.Actors.Weapons;

/// <summary>The spinning ring under a carrier, which empties as his weapon recharges.</summary>
public sealed class WeaponRechargeView : Component
{
    private static readonly string s_ArcProperty = "_Arc2";
    private const float RestSpeed = -75;
    private const float FastSpeed = -300;
    private const float PopSeconds = 0.1f;
    private const float FastSeconds = 0.2f;
    private const float EasingSeconds = 0.5f;

    [Authored] private SpriteRenderer _filledIndicator = null!;
    [Authored] private SelfRotation _selfRotation = null!;
    [Authored] private SelfRotation _filledselfRotation = null!;
    private IDisposable? _speedChange;

    public void ShowView(float duration)
    {
        Interrupt();
        Pop(1.35f, 1);
        SetSpeed(FastSpeed);
        // Spins fast for 0.2 seconds, then eases from -300 to -75 over half a second.
        // NormalizeSpeed then replaces the stored delay, so disposing _speedChange stops whichever
        // step is running.
        _speedChange = RX.Delay(FastSeconds, () => NormalizeSpeed(FastSpeed, RestSpeed));
        _filledIndicator.Material.SetFloat(s_ArcProperty, 360);
        // Linear, so the arc shows the time left: halfway through a 2 second recharge it stands at
        // 180.
        _filledIndicator.Material.TweenFloat(s_ArcProperty, 0, duration).WithEase(Ease.Linear);
    }

    public void HideView(bool instant)
    {
        Interrupt();
        // Leaving reverses the entry, speeding up from the resting spin.
        NormalizeSpeed(RestSpeed, FastSpeed);
        if (instant)
        {
            Transform.SetScale(0);
            return;
        }

        Pop(1.5f, 0);
    }

    protected override void OnWake()
    {
        SetSpeed(RestSpeed);
        Transform.SetScale(0);
    }

    protected override void OnDestroy() => _speedChange?.Dispose();

    private void Interrupt()
    {
        _speedChange?.Dispose();
        Tweener.KillTweens(Transform);
        Tweener.KillTweens(_filledIndicator.Material);
    }

    /// <summary>
    /// Takes 0.2 seconds in all: 0.1 up to the peak, then 0.1 to the final scale.
    /// </summary>
    private void Pop(float peak, float end) =>
        Tweener.Sequence(Transform).Then(Transform.TweenScale(peak, PopSeconds)).Then(Transform.TweenScale(end, PopSeconds));

    private void NormalizeSpeed(float from, float to) => _speedChange = RX.DoValue(from, to, EasingSeconds).Subscribe(SetSpeed);

    private void SetSpeed(float speed) => _selfRotation.Speed = _filledselfRotation.Speed = speed;
}
