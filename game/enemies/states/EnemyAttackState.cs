/*
 * Runs three loops side by side while the guard fights. The physics step calls for help, starts
 * attack animations and times how long the player has been out of sight; a timer decides every
 * quarter second whether to chase or stand; each frame turns him towards the target. Vision events
 * set the lost flag that all three depend on, directly or through the agent. Shots are fired by
 * the animation's trigger event, not by the code that starts the animation.
 */
using HushPatrol.Game.Actors.Animation;
using HushPatrol.Game.Actors.Player;
using HushPatrol.Game.Actors.Weapons;
using HushPatrol.Game.Enemies.Guards;
using HushPatrol.Game.Foundation.Helpers;
using R3;

namespace HushPatrol.Game.Enemies.States;

/// <summary>Stands and shoots while he sees the player, gives chase while he doesn't, and calls those near him to help.</summary>
public sealed class EnemyAttackState(EnemyEntity guard, EnemyAttackBehaviourConfiguration configuration)
    : EnemyBehaviorState(guard)
{
    private const float HelpDistance = 2;
    private const float PursuitInterval = 0.25f;
    private const float TurnRate = 15;

    private readonly WeaponInstaller _weaponInstaller = guard.EntityComponents.Get<WeaponInstaller>();
    private readonly AttackEventListener _attackEventListener = guard.EntityComponents.Get<AttackEventListener>();
    private float _lostTimer;
    private bool _lostTarget;
    private bool _inAttackAnimation;

    /// <summary>
    /// Null once the transform no longer exists. He then neither shoots, walks nor counts time, and
    /// stays in this state until something else switches it.
    /// </summary>
    private Transform? Target => TargetData.TargetTransform.Exists() ? TargetData.TargetTransform : null;

    public override void Enter()
    {
        base.Enter();
        (_lostTarget, _lostTimer, _inAttackAnimation) = (false, 0, false);
        EntityAnimator.ChangeShootingState(true);
        Sign.EnableExclamation();
        Vision.SawTarget += OnSuspectObjectForward;
        Vision.LostTarget += OnSuspectObjectLost;
        _attackEventListener.AttackAnimationStarted += OnAttackStarted;
        _attackEventListener.AttackAnimationTriggerPassed += OnDamageTriggerPassed;
        _attackEventListener.AttackAnimationFinished += OnAttackFinished;
        Hold(Streams.EveryPhysicsStep().Subscribe(_ => UpdateTimer()));
        Hold(Streams.EveryFrame().Subscribe(_ => NormalizeDirection()));
        Hold(RX.LoopedTimer(0, PursuitInterval, TryReinitializeMovementPoint));
    }

    public override void Exit()
    {
        base.Exit();
        _weaponInstaller.WeaponEntity?.ExitFromShootExecution();
        // The agent is shared with the other states, which rely on it to turn him as he walks. The
        // timer that changes this flag has already been ended by the base call.
        Agent.TurnsWhileWalking = true;
        Sign.SwitchOff();
        Vision.SawTarget -= OnSuspectObjectForward;
        Vision.LostTarget -= OnSuspectObjectLost;
        _attackEventListener.AttackAnimationStarted -= OnAttackStarted;
        _attackEventListener.AttackAnimationTriggerPassed -= OnDamageTriggerPassed;
        _attackEventListener.AttackAnimationFinished -= OnAttackFinished;
    }

    private void OnAttackStarted() => _inAttackAnimation = true;

    private void OnAttackFinished() => _inAttackAnimation = false;

    private void OnDamageTriggerPassed()
    {
        if (Target is { } target && _weaponInstaller.WeaponEntity is { AvailableToShot: true } weapon)
        {
            weapon.Shot(target.SceneObject);
        }
    }

    /// <summary>
    /// Seeing the player clears the flag; seeing anything else leaves it as it was, so a body in
    /// view doesn't end the chase.
    /// </summary>
    private void OnSuspectObjectForward(SceneObject seen) => _lostTarget &= seen.Find<PlayerEntity>() is null;

    private void OnSuspectObjectLost()
    {
        // The animation flag is cleared along with the shot: if the finish event didn't come, a
        // flag left set would hold up his next attack.
        _weaponInstaller.WeaponEntity?.ExitFromShootExecution();
        (_lostTarget, _inAttackAnimation) = (true, false);
    }

    private void UpdateTimer()
    {
        if (Target is not { } target || _weaponInstaller.WeaponEntity is not { } weapon)
        {
            return;
        }

        Notifier.NotifyGetEnemiesHelp(target, Transform.Position, HelpDistance);
        if (!_lostTarget)
        {
            _lostTimer = 0;
            if (!_inAttackAnimation && !weapon.IsWeaponRecharging)
            {
                EntityAnimator.SetHandAnimation(AnimationStateType.ATTACK);
            }
        }
        else if (_lostTimer < configuration.NonVisualContactPursuitTime)
        {
            _lostTimer += GameTime.PhysicsStep;
        }
        else if (weapon.AvailableToShot)
        {
            OnTotalLostTarget(target);
        }
    }

    private void OnTotalLostTarget(Transform target)
    {
        (TargetData.TargetPosition, TargetData.TargetTransform) = (target.Position, null);
        Guard.SwitchState<EnemySuspectState>();
    }

    private void TryReinitializeMovementPoint()
    {
        // While he sees the player, NormalizeDirection does the turning; during a chase the agent
        // does.
        Agent.TurnsWhileWalking = _lostTarget;
        if (_lostTarget && Target is { } target)
        {
            WalkTo(target.Position);
        }
        else
        {
            // Only the legs are stopped. Interrupt would also set the hands to idle and break off
            // the attack animation.
            StopWalking();
        }
    }

    // Turned on every frame, by the share that so much of a physics step would give, so that aiming looks smooth at any frame
    // rate.
    private void NormalizeDirection()
    {
        if ((!Agent.TurnsWhileWalking || Agent.IsStopped) && Target is { } target)
        {
            // With a step of 0.02 s, a full step closes 0.3 of the angle. A frame of 0.01 s closes
            // 1 - 0.7^0.5, about 0.163, and two of them together again 0.3. The step must stay
            // below 1/15 s, or the base of the power is no longer positive.
            var share = 1 - MathF.Pow(1 - (GameTime.PhysicsStep * TurnRate), GameTime.Delta / GameTime.PhysicsStep);
            Transform.Rotation = Transform.Rotation.BlendedToward(Facing(target.Position), share);
        }
    }
}
