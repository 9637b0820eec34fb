/*
 * Links the coil, the load and the damage area of one trap through their events. The coil's
 * Activated leads to Drop, which releases the load; the load's first collision after that leads to
 * ActivateDamageArea, which opens the damage trigger for WorkTimer seconds; and what that trigger
 * reports goes to Catch. OnEnable and OnDisable must list the same handlers, or one would stay
 * attached or be attached twice.
 */
using HushPatrol.Game.Actors.Entities;

namespace HushPatrol.Game.Missions.Traps;

/// <summary>Drops the load when its coil is tripped, and hurts whatever is under it when it lands.</summary>
public sealed class HangingObjectController : Component
{
    /// <summary>
    /// Straight down, with no sideways part.
    /// </summary>
    private static readonly Vector3 Crush = new(0, -10, 0);

    [Authored] private HangingObjectComponents _components = null!;

    protected override void OnEnable()
    {
        _components.DamageTrigger.Interacted += Catch;
        _components.HangingCoil.Activated += Drop;
        _components.HangingObject.OnCollisionEntered += ActivateDamageArea;
    }

    protected override void OnDisable()
    {
        _components.DamageTrigger.Interacted -= Catch;
        _components.HangingCoil.Activated -= Drop;
        _components.HangingObject.OnCollisionEntered -= ActivateDamageArea;
    }

    private void Catch(SceneObject target)
    {
        if (target.Find<IDamageReceiver>() is { } receiver)
        {
            receiver.MakeDamage(_components.Damage, DamageSender.INTERACTIVE_OBJECTS);
            receiver.Push(Crush, zeroY: false);
        }
    }

    private void Drop()
    {
        _components.HoldingLine.SetActive(false);
        _components.HangingObject.OnTrapActivated();
    }

    private void ActivateDamageArea()
    {
        _components.DroppedObjectShadow.SetActive(false);
        _components.DamageTrigger.EnableTrigger();
        Timers.After(_components.WorkTimer, _components.DamageTrigger.DisableTrigger).OwnedBy(this);
    }
}
