/*
 * Moves the hero in each physics step, in one of two modes. Normally the joystick sets the body's
 * velocity, and the model turns toward the target seen by the vision or, without one, toward the
 * running direction. Once DispatchControlling is called the joystick is ignored, and the step
 * either plays the run while the caller moves him or does nothing, until
 * RemoveControllingDispatching. Vision and weapon events keep the target and the shooting flag up
 * to date between steps.
 */
using HushPatrol.Engine.Particles;
using HushPatrol.Engine.Physics;
using HushPatrol.Game.Actors.Animation;
using HushPatrol.Game.Actors.Entities;
using HushPatrol.Game.Actors.Vision;
using HushPatrol.Game.Actors.Weapons;
using HushPatrol.Game.Foundation.Audio;
using HushPatrol.Game.Foundation.Characters;
using HushPatrol.Game.Foundation.Enums;
using HushPatrol.Game.Foundation.Input;

namespace HushPatrol.Game.Actors.Player;

/// <summary>Turns the joystick into the body's velocity, and the model toward its target or else the way it runs.</summary>
public sealed class PlayerMovementComponent : EntityComponent, IPhysicsStep
{
    /// <summary>
    /// Multiplied by the step's length to give the share of the remaining turn made in that step:
    /// with steps of 0.02 seconds, 0.02 * 25 = 0.5, so half of it.
    /// </summary>
    private const float TurnRate = 25;

    private readonly IInputService _inputService = new MobilePlayerInputService();

    [Authored] private Template<ParticleEffect>? _footstepParticle;
    [Authored] private Transform _footstepParent = null!;
    [Authored] private Transform _modelParent = null!;
    [Authored] private float _footstepParticleDistanceTrigger = 0.5f;
    [Authored] private float _speedScale = 1;

    private Rigidbody _movableRigidbody = null!;
    private EntityAnimator _entityAnimator = null!;
    private SceneObject? _target;
    private Vector3 _lastPosition;
    private Quaternion _lastQuaternion;
    /// <summary>
    /// Null until LookAt is first called; a scripted walk then keeps the facing the model already
    /// has.
    /// </summary>
    private Quaternion? _dispatchingQuaternion;
    private float _abilityModifier = 1;
    private float _currentFootstepDistance;
    private bool _isShootingState;
    private bool _controlDispatchingWithMovement;

    /// <summary>Whether a script has taken the hero from the joystick.</summary>
    public bool IsControlDispatched { get; private set; }

    /// <summary>Units a second with the stick pushed all the way.</summary>
    public float TopSpeed => _speedScale * _abilityModifier;

    public override void Initialize(AbstractEntity entity)
    {
        var parts = entity.GetComponents();
        _movableRigidbody = parts.Get<Rigidbody>();
        _entityAnimator = parts.Get<EntityAnimator>();
        _currentFootstepDistance = _footstepParticleDistanceTrigger;
        _lastQuaternion = _modelParent.Rotation;
        _modelParent.Interpolates = true;
        RefreshSpeed();

        var (vision, weapons) = (parts.Get<SegmentVision>(), parts.Get<WeaponInstaller>());
        vision.SawTarget += target => _target = target;
        vision.LostTarget += () => _target = null;
        weapons.ShootStarted += () => _isShootingState = true;
        weapons.ShootFinished += () => _isShootingState = false;
    }

    /// <summary>
    /// Starts from 1 each time instead of from the last result, so repeated calls don't pile the
    /// boost up.
    /// </summary>
    public void RefreshSpeed() => _abilityModifier = 1f.ModifyByPassiveSkill(AbilityType.MOVEMENT_SPEED_BOOSTER);

    /// <summary>Sets the facing for a scripted walk.</summary>
    public void LookAt(Vector3 targetPosition) => _dispatchingQuaternion = Facing(targetPosition - Transform.Position);

    /// <summary>Takes control from the joystick. With movement the hero goes on running while the caller moves him.</summary>
    public void DispatchControlling(bool withMovement)
    {
        IsControlDispatched = true;
        _controlDispatchingWithMovement = withMovement;
        // Otherwise the last joystick velocity would carry him on, since FollowJoystick no longer
        // overwrites it.
        _movableRigidbody.Velocity = Vector3.Zero;
        // Set once here, because OnPhysicsStep leaves the animations alone in this mode. With
        // movement, it sets the run itself in each step.
        if (!withMovement)
        {
            _entityAnimator.SetMovementAnimation(0);
            _entityAnimator.SetHandAnimation(AnimationStateType.IDLE);
        }
    }

    public void RemoveControllingDispatching() => IsControlDispatched = false;

    public void OnPhysicsStep()
    {
        // Also covers steps that come before Initialize has found the body.
        if (!_movableRigidbody.Exists())
        {
            return;
        }

        if (!IsControlDispatched)
        {
            FollowJoystick();
        }
        else if (_controlDispatchingWithMovement)
        {
            TurnModel(_dispatchingQuaternion ?? _modelParent.Rotation);
            _entityAnimator.SetMovementAnimation(1);
            _entityAnimator.SetHandAnimation(AnimationStateType.RUN);
        }
    }

    // The model parent faces its own +X.
    private static Quaternion Facing(Vector3 direction) => Rotations.Yaw(direction.Yaw() - 90);

    private void FollowJoystick()
    {
        // Normalized so that direction carries no strength of its own and Magnitude alone scales
        // the speed. A stick at rest gives zero.
        var axis = _inputService.Axis.Normalized();
        var direction = axis.AtHeight(0);
        var isMoving = axis != Vector2.Zero;
        if (_target.Exists())
        {
            _lastQuaternion = Facing(_target.Transform.Position - Transform.Position);
        }
        else
        {
            // With the stick at rest there is no direction to face, so the last one is kept.
            _lastQuaternion = isMoving ? Facing(direction) : _lastQuaternion;
            // While he shoots, the hands belong to the attack animation, and a run or idle set
            // here would break it off. The same holds while there is a target, where this branch
            // isn't reached.
            if (!_isShootingState)
            {
                _entityAnimator.SetHandAnimation(isMoving ? AnimationStateType.RUN : AnimationStateType.IDLE);
            }
        }

        TurnModel(_lastQuaternion);
        _entityAnimator.SetMovementAnimation(_inputService.Magnitude);
        // With a top speed of 4 and the stick half pushed, this gives 1 * 0.5 * 4 = 2 units a
        // second. The direction is flat, so the vertical speed is set to 0 as well.
        _movableRigidbody.Velocity = direction * _inputService.Magnitude * TopSpeed;
        if (isMoving)
        {
            LayFootsteps();
        }
    }

    private void TurnModel(Quaternion facing) =>
        _modelParent.Rotation = _modelParent.Rotation.BlendedToward(facing, GameTime.PhysicsStep * TurnRate);

    private void LayFootsteps()
    {
        // Counts down the distance left to the next footstep. With a trigger of 0.5 and 0.2 units
        // a step it goes 0.3, 0.1, -0.1, so the third step plays one and the count returns to 0.5,
        // dropping the overshoot.
        _currentFootstepDistance -= Vector3.Distance(_lastPosition, Transform.Position);
        _lastPosition = Transform.Position;
        // Without a particle template there is no footstep sound either.
        if (_footstepParticle is not null && _currentFootstepDistance <= 0)
        {
            _currentFootstepDistance = _footstepParticleDistanceTrigger;
            SoundType.PLAYER_FOOTSTEP.Play();
            _footstepParticle.PlayAt(_footstepParent.Position);
        }
    }
}
