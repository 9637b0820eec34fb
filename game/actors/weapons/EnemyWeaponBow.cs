/*
 * Plays the bow's attack clip on the bow's own player whenever the base class relays the start of
 * the guard's attack.
 */
using HushPatrol.Engine.Animation;

namespace HushPatrol.Game.Actors.Weapons;

public sealed class EnemyWeaponBow : EnemyWeaponEntity
{
    [Authored] private ClipPlayer _bowAnimationComponent = null!;
    [Authored] private AnimationClip _attackBowAnimation = null!;

    public override void PlayAttackAnimation() => _bowAnimationComponent.Play(_attackBowAnimation);
}
