/*
 * Loops through a list of sprites at a fixed pace. OnPhysicsStep runs a countdown, then moves the
 * index on, restarts the countdown and hands the sprite to ChangeSprite. The subclass decides
 * where the sprite goes; SpriteRendererAnimationComponent puts it on a renderer.
 */
using HushPatrol.Engine.Rendering;
using HushPatrol.Game.Actors.Entities;

namespace HushPatrol.Game.Actors.Animation;

/// <summary>A flip-book, turned on physics steps.</summary>
public abstract class BaseSpriteSwapper : EntityComponent, IPhysicsStep
{
    [Authored] private List<SpriteSwappingSetup> _swappingSetup = null!;
    private float _updateNextSpriteTimer;
    private int _spriteIndex;

    public SpriteSwappingSetup CurrentSwappingSetup => _swappingSetup[0];
    public string AnimationID { get; private set; } = "";
    public bool IsLocked { get; private set; }

    public void Enable() => Enabled = true;

    public void Disable() => Enabled = false;

    public void Lock() => IsLocked = true;

    public void Unlock() => IsLocked = false;

    public void ChangeAnimation(AnimationName name) => AnimationID = name.ToString();

    public void OnPhysicsStep()
    {
        // The turn comes on the step after the countdown runs out: with 0.1 seconds and a step of
        // 0.04, three steps count down and the fourth turns.
        if (_updateNextSpriteTimer > 0)
        {
            _updateNextSpriteTimer -= GameTime.PhysicsStep;
            return;
        }

        // Three sprites give 1, 2, 0, 1. The queue must not be empty, since a remainder by zero
        // throws.
        _spriteIndex = (_spriteIndex + 1) % CurrentSwappingSetup.SpriteQueue.Count;
        _updateNextSpriteTimer = CurrentSwappingSetup.ChangeSpriteTime;
        ChangeSprite(CurrentSwappingSetup.SpriteQueue[_spriteIndex]);
    }

    protected abstract void ChangeSprite(Sprite sprite);
}

[Authored]
public sealed class SpriteSwappingSetup
{
    public float ChangeSpriteTime { get; init; } = 0.1f;
    public List<Sprite> SpriteQueue { get; init; } = null!;
}

public sealed class SpriteRendererAnimationComponent : BaseSpriteSwapper
{
    [Authored] private SpriteRenderer _targetSpriteRenderer = null!;

    protected override void ChangeSprite(Sprite sprite) => _targetSpriteRenderer.Sprite = sprite;
}
