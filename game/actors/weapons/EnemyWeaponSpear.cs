/*
 * Starts the spear's idle clip on initialization and plays its attack clip when the guard attacks.
 */
using HushPatrol.Engine.Animation;
using HushPatrol.Game.Actors.Entities;

namespace HushPatrol.Game.Actors.Weapons;

public sealed class EnemyWeaponSpear : EnemyWeaponEntity
{
    [Authored] private ClipPlayer _spearAnimationComponent = null!;
    [Authored] private AnimationClip _idleSpearAnimation = null!;
    [Authored] private AnimationClip _attackSpearAnimation = null!;

    public override void Initialize(AbstractEntity entity)
    {
        // Runs first because it throws for a carrier that is not a guard, before any clip starts.
        base.Initialize(entity);
        _spearAnimationComponent.Play(_idleSpearAnimation);
    }

    public override void PlayAttackAnimation() => _spearAnimationComponent.Play(_attackSpearAnimation);
}
