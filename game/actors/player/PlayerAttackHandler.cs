/*
 * Runs the automatic attack from events and one poll. Vision events set and clear the target, a
 * timer checks ten times a second whether an attack animation may begin, and the animation's own
 * events report its start, damage moment and end. The shot is fired at the damage moment, not by
 * the timer, and the flag raised at the start keeps the timer from asking for the clip again while
 * it runs.
 */
using HushPatrol.Game.Actors.Animation;
using HushPatrol.Game.Actors.Entities;
using HushPatrol.Game.Actors.Vision;
using HushPatrol.Game.Actors.Weapons;

namespace HushPatrol.Game.Actors.Player;

/// <summary>Attacks by itself: starts the attack animation while a target is in sight, and fires at its damage moment.</summary>
public sealed class PlayerAttackHandler : EntityComponent
{
    private const float ReadinessInterval = 0.1f;

    private WeaponInstaller _weaponInstaller = null!;
    private EntityAnimator _entityAnimator = null!;
    private SceneObject? _currentTarget;
    private bool _inAttackAnimation;

    public override void Initialize(AbstractEntity entity)
    {
        var parts = entity.GetComponents();
        _weaponInstaller = parts.Get<WeaponInstaller>();
        _entityAnimator = parts.Get<EntityAnimator>();

        var (vision, attack) = (parts.Get<SegmentVision>(), parts.Get<AttackEventListener>());
        vision.SawTarget += OnSawTarget;
        vision.LostTarget += OnLostTarget;
        attack.AttackAnimationStarted += () => _inAttackAnimation = true;
        attack.AttackAnimationTriggerPassed += OnDamageMoment;
        attack.AttackAnimationFinished += OnAttackFinished;
        // A flag left set by the old weapon's animation would keep CheckReadiness from starting an
        // attack with the new one.
        _weaponInstaller.WeaponChanged += () => _inAttackAnimation = false;
        Timers.Every(0, ReadinessInterval, CheckReadiness).OwnedBy(this);
    }

    private void OnSawTarget(SceneObject target)
    {
        _entityAnimator.ChangeShootingState(true);
        _currentTarget = target;
    }

    private void OnLostTarget()
    {
        _entityAnimator.ChangeShootingState(false);
        _currentTarget = null;
        _inAttackAnimation = false;
    }

    private void CheckReadiness()
    {
        // The pattern also fails when no weapon is installed, so null needs no test of its own.
        if (_currentTarget.Exists() && !_inAttackAnimation && _weaponInstaller.WeaponEntity is { IsWeaponRecharging: false })
        {
            _entityAnimator.SetHandAnimation(AnimationStateType.ATTACK);
        }
    }

    private void OnDamageMoment()
    {
        // The target can cease to exist between the start of the animation and this moment; the
        // attack is then closed without a shot.
        if (!_currentTarget.Exists())
        {
            OnAttackFinished();
        }
        else if (_weaponInstaller.WeaponEntity is { AvailableToShot: true } weapon)
        {
            weapon.Shot(_currentTarget);
        }
    }

    private void OnAttackFinished()
    {
        _inAttackAnimation = false;
        // Only OnLostTarget sets the target to null. While one is held, the shooting state stays
        // on for the next attack.
        if (_currentTarget is null)
        {
            _entityAnimator.SetHandAnimation(AnimationStateType.IDLE);
            _entityAnimator.ChangeShootingState(false);
        }
    }
}
