/*
 * Turns a puddle into a timed electric trap driven by a switch. The first frame closes the trigger
 * and subscribes to it and to the switch. A press that flips the puddle on plays the effect, opens
 * the trigger and starts a timer, whose Discharge undoes both. What the trigger reports goes to
 * OnInteracted, which deals the damage.
 */
using HushPatrol.Engine.Particles;
using HushPatrol.Game.Actors.Entities;
using HushPatrol.Game.Foundation.Audio;
using HushPatrol.Game.Foundation.Enums;
using HushPatrol.Game.Missions.Level;

namespace HushPatrol.Game.Missions.Traps;

/// <summary>Every second press of its switch electrifies it for a while. It spares the player.</summary>
public sealed class ElectricPuddle : Component, ISwitched
{
    [Authored] private ElectricPuddleComponents _components = null!;
    /// <summary>
    /// Flips on each press, whatever state the switch reports: presses 1 and 3 electrify, while
    /// press 2 only flips it back and leaves a running charge alone.
    /// </summary>
    private bool _isEnabled;
    private TimerHandle? _workingDisposable;

    public SwitchStateButton? Switch => _components.EnableButton;
    public bool IsElectrified => _workingDisposable is { IsRunning: true };

    protected override void OnFirstFrame()
    {
        if (Switch is not null)
        {
            _components.CollisionTrigger.DisableTrigger();
            _components.CollisionTrigger.Interacted += OnInteracted;
            Switch.StateChanged += OnSwitched;
        }
    }

    protected override void OnDestroy() => Switch?.StateChanged -= OnSwitched;

    private void OnSwitched(bool isSwitchEnabled)
    {
        _isEnabled = !_isEnabled;
        if (_isEnabled)
        {
            _components.ElectricityVfx.Play();
            _components.CollisionTrigger.EnableTrigger();
            // A charge still running is dropped first, or its Discharge would cut the new one
            // short: with a WorkTimer of 5, charges started at 0 and 4 seconds last until 9, not
            // 5.
            _workingDisposable?.Dispose();
            _workingDisposable = Timers.After(_components.WorkTimer, Discharge).OwnedBy(this);
        }
    }

    private void Discharge()
    {
        _components.ElectricityVfx.Stop();
        _components.CollisionTrigger.DisableTrigger();
    }

    private void OnInteracted(SceneObject target)
    {
        SoundType.ELECTRIC_SOUND.Play(Transform);
        // The sound plays for the player too; only the damage is skipped.
        if (target.Layer != (int)LayerType.Player)
        {
            target.Find<IDamageReceiver>()?.MakeDamage(_components.Damage, DamageSender.INTERACTIVE_OBJECTS);
        }
    }
}

[Authored]
public sealed class ElectricPuddleComponents
{
    public long Damage { get; init; }

    /// <summary>Not read: the puddle hurts whatever its trigger touches.</summary>
    public float TriggerDistance { get; init; }
    public float WorkTimer { get; init; }
    public SwitchStateButton? EnableButton { get; init; }
    public CollisionTrigger CollisionTrigger { get; init; } = null!;
    public ParticleEffect ElectricityVfx { get; init; } = null!;
}
