/*
 * Runs the fight on two clocks: a repeating timer fires, and the physics step turns the head. Both
 * take the target from the turret through LiveTarget, so a dead one is neither aimed at nor shot.
 * The zone's events start the timer, pass the turret on to the next target or stop the fire.
 * Without a target the head turns back, and once it faces the zone the state hands over to
 * TurretSearchingState.
 */
using HushPatrol.Game.Actors.Entities;

namespace HushPatrol.Game.Enemies.Turrets;

/// <summary>
/// Fires from the two barrels in turn while there is a target. With none, it turns slowly back to the halted zone.
/// </summary>
public sealed class TurretAttackState : TurretBehaviorState
{
    private const float AimDegreesPerSecond = 250;
    private const float ReturnDegreesPerSecond = 30;
    private const float OnZoneDegrees = 0.5f;
    private const float HeadRecoil = 0.01f;
    private const float BarrelRecoil = 0.1f;

    private TimerHandle? _attackingObserver;
    private bool _isUpperBarrel = true;

    /// <summary>
    /// A dead target stays current until the zone reports it lost; meanwhile the timer ticks
    /// without a shot and the head holds still.
    /// </summary>
    private TargetData? LiveTarget =>
        Turret.CurrentTargetData is { DamageReceiver: { IsAlive: true, IsDestroyed: false } } target ? target : null;

    public override void Enter()
    {
        Zone.OnDetected += OnGetTarget;
        Zone.OnTargetLost += OnTargetLost;
        StartAttacking();
    }

    public override void Exit()
    {
        Zone.OnDetected -= OnGetTarget;
        Zone.OnTargetLost -= OnTargetLost;
        _attackingObserver?.Dispose();
    }

    /// <summary>
    /// The timer is dropped either way, and StartAttacking makes a new one only if the turret is
    /// working and has a target.
    /// </summary>
    public override void SetPaused(bool isPaused)
    {
        StopAttacking();
        StartAttacking();
    }

    public override void Step()
    {
        if (!Turret.IsWorking)
        {
            return;
        }

        if (Turret.CurrentTargetData is null)
        {
            ReturnRotation();
        }
        else
        {
            NormalizeDirection();
        }
    }

    /// <summary>There and back from where the part rests, which is its parent's origin.</summary>
    private static Tween Kick(Transform part, float distance, float seconds) =>
        Tweener.To(part, static _ => 0f, static (t, z) => t.LocalPosition = t.LocalPosition with { Z = z }, -distance, seconds)
            .WithLoops(2, LoopType.Yoyo);

    private void StartAttacking()
    {
        if (Turret.IsWorking && Turret.CurrentTargetData is not null)
        {
            // The recharge is per barrel, so at 1 second the timer ticks every 0.5 and either
            // barrel fires once a second.
            _attackingObserver = Timers.Every(0, Turret.Stats.WeaponRecharge / 2, Attack);
        }
    }

    private void StopAttacking()
    {
        _attackingObserver?.Dispose();
        Turret.Components.TurretVfxHolder.HideFlashes();
    }

    private void Attack()
    {
        if (LiveTarget is { } target)
        {
            Shot(target);
        }
    }

    private void NormalizeDirection()
    {
        if (LiveTarget is { } target)
        {
            TurnToward(target.DamagePoint, AimDegreesPerSecond);
        }
    }

    private void Shot(TargetData target)
    {
        // With a recharge of 1 second the head kicks for 2 times 0.25 and then the barrel for 2
        // times 0.245, 0.99 in all, so the barrel is at rest before its next shot.
        var (parts, quarter) = (Turret.Components, Turret.Stats.WeaponRecharge / 4);
        parts.TurretVfxHolder.ShowShot(_isUpperBarrel, target.DamagePoint.Position);
        Tweener.Sequence(Turret)
            .Then(Kick(Head, HeadRecoil, quarter).WithEase(Ease.Linear))
            .Then(Kick(_isUpperBarrel ? parts.UpperBarrel : parts.LowerBarrel, BarrelRecoil, quarter * 0.98f)
                .WithEase(Ease.OutCirc));
        _isUpperBarrel = !_isUpperBarrel;
        target.DamageReceiver!.MakeDamage(Turret.Stats.Damage, DamageSender.INTERACTIVE_OBJECTS);
    }

    private void TurnToward(Transform target, float degreesPerSecond) =>
        Head.Rotation = Head.Rotation.TurnedToward(Rotations.Look(WayTo(target)), degreesPerSecond * GameTime.PhysicsStep);

    private void ReturnRotation()
    {
        TurnToward(Zone.Transform, ReturnDegreesPerSecond);
        if (Head.Forward.AngleTo(WayTo(Zone.Transform)) <= OnZoneDegrees)
        {
            Turret.SwitchState<TurretSearchingState>();
        }
    }

    private void OnGetTarget(Transform target)
    {
        if (Turret.CurrentTargetData is null)
        {
            Turret.SetTarget(target);
            StartAttacking();
        }
    }

    private void OnTargetLost(Transform target)
    {
        if (target != Turret.CurrentTargetData?.Target)
        {
            return;
        }

        // Whoever entered during the fight was passed over by OnGetTarget, so the next is picked
        // here, and the timer runs on without a break.
        Turret.SetTarget(Zone.CurrentTargets is [var next, ..] ? next : null);
        if (Turret.CurrentTargetData is null)
        {
            StopAttacking();
        }
    }
}
