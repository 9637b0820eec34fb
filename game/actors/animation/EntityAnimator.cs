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
    [Authored] private List<AnimationSetup> _animationsSetups = [];
    private AnimationSetup? _handAnimationSetup;
    private AnimationName _currentAnimationName;
    private float _movementValue;

    /// <summary>The first set of the type counts.</summary>
    public void SetCurrentHandAnimationSetup(WeaponType type) => _handAnimationSetup =
        _animationsSetups.Find(setup => setup.WeaponType == type)
        ?? throw new ArgumentException($"Can not get setup for weaponType:[{type}]");

    /// <summary>An attack starts over even while it is playing; any other state plays on.</summary>
    /// <exception cref="InvalidOperationException">No weapon's set has been chosen, or it lacks the state.</exception>
    public void SetHandAnimation(AnimationStateType state)
    {
        var name = (_handAnimationSetup ?? throw new InvalidOperationException("No hand animation set")).NameOf(state);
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

/// <summary>The hand animations that go with one kind of weapon.</summary>
[Authored]
public sealed class AnimationSetup
{
    public WeaponType WeaponType { get; init; }
    public List<SubAnimationSetup> SubAnimationSetups { get; init; } = [];

    /// <summary>The first entry of the state counts.</summary>
    /// <exception cref="InvalidOperationException">The set lacks the state.</exception>
    public AnimationName NameOf(AnimationStateType state)
    {
        // A loop, since this runs on every change of stance and a lookup by lambda would allocate.
        foreach (var sub in SubAnimationSetups)
        {
            if (sub.AnimationStateType == state)
            {
                return sub.AnimationName;
            }
        }

        throw new InvalidOperationException($"The set of {WeaponType} has no {state} animation");
    }
}

[Authored]
public sealed class SubAnimationSetup
{
    public AnimationStateType AnimationStateType { get; init; }
    public AnimationName AnimationName { get; init; }
}
