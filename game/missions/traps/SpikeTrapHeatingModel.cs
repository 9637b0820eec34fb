/*
 * Fades a sprite in while SpikeTrap heats and out again as the spikes shoot up; it starts
 * invisible.
 */
using HushPatrol.Engine.Rendering;
using HushPatrol.Engine.Ui;
using HushPatrol.Game.Foundation.Helpers;

namespace HushPatrol.Game.Missions.Traps;

/// <summary>The glow that warns of the spikes.</summary>
public sealed class SpikeTrapHeatingModel : Component
{
    private const float CoolSeconds = 0.15f;

    [Authored] private SpriteRenderer _renderer = null!;

    public void Heat(float time) => _renderer.TweenAlpha(1, time).WithEase(Ease.Linear);

    public void Cool(bool instant)
    {
        // Heat's fade may still be running and would pull against this one: with a HeatingTime of
        // 0.19, SpikeTrap calls Cool after 0.119 seconds.
        _renderer.KillTween();
        if (instant)
        {
            _renderer.SetAlpha(0);
        }
        else
        {
            _renderer.TweenAlpha(0, CoolSeconds);
        }
    }

    protected override void OnFirstFrame() => Cool(instant: true);
}
