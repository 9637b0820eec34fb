using HushPatrol.Engine.Animation;
using HushPatrol.Game.Actors.Entities;
using HushPatrol.Game.Foundation.Enums;

namespace HushPatrol.Game.Actors.Animation;

public enum AnimationStateType
{
    NONE = 0,
    IDLE = 1,
    RUN = 2,
    ATTACK = 3,
    REBOUND = 4,
}

/// <summary>
/// Drives a figure's controller in the game's terms: the carried weapon's set of hand animations, the legs and the stance.
/// </summary>
public sealed class EntityAnimator : EntityComponent
{
    private const string MovementValue = "MovementValue";
    private const string IsShooting = "IsShooting";
    private const float CrossFadeSeconds = 0.2f;
    private const float SmallestBlendChange = 0.001f;

    [Authored] private Animator? _animator;
    [Authored] private Dictionary<WeaponType, Dictionary<AnimationStateType, AnimationName>> _animationsSetups = [];
    private Dictionary<AnimationStateType, AnimationName> _handAnimationSetup = [];
    private AnimationName _currentAnimationName;
    private float _movementValue;

    public void SetCurrentHandAnimationSetup(WeaponType type) => _handAnimationSetup =
        _animationsSetups.GetValueOrDefault(type) ?? throw new ArgumentException($"Can not get setup for weaponType:[{type}]");

    /// <summary>An attack starts over even while it is playing; any other state plays on.</summary>
    public void SetHandAnimation(AnimationStateType state)
    {
        var name = _handAnimationSetup[state];
        if (name != _currentAnimationName || state == AnimationStateType.ATTACK)
        {
            _currentAnimationName = name;
            _animator?.CrossFade(Enum.GetName(name)!, CrossFadeSeconds);
        }
    }

    public void SetMovementAnimation(float value)
    {
        if (MathF.Abs(value - _movementValue) >= SmallestBlendChange)
        {
            _movementValue = value;
            _animator?.SetFloat(MovementValue, value);
        }
    }

    public void ChangeShootingState(bool state) => _animator?.SetBool(IsShooting, state);

    public void SetAnimatorActive(bool value) => _animator?.Enabled = value;
}
