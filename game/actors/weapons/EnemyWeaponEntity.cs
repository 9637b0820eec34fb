using HushPatrol.Engine.Animation;
using HushPatrol.Game.Actors.Animation;
using HushPatrol.Game.Actors.Entities;
using HushPatrol.Game.Enemies.Guards;

namespace HushPatrol.Game.Actors.Weapons;

/// <summary>A guard's weapon that is only for show: it plays its own clip whenever he attacks.</summary>
public abstract class EnemyWeaponEntity : AbstractEntity, IAnimationEventReceiver
{
    public event Action? BeforeAttackAnimationCompleteEvent;
    public event Action? TotalAnimationFinishedEvent;

    public virtual void Initialize(AbstractEntity entity) =>
        (entity as EnemyEntity ?? throw new ArgumentException("Can not cast entity"))
            .GetComponents().Get<AttackEventListener>().AttackAnimationStarted += PlayAttackAnimation;

    public abstract void PlayAttackAnimation();

    public virtual void BeforeAttackAnimationComplete() => BeforeAttackAnimationCompleteEvent?.Invoke();

    public virtual void TotalAttackAnimationComplete() => TotalAnimationFinishedEvent?.Invoke();

    public void OnAnimationEvent(string name)
    {
        if (name == nameof(BeforeAttackAnimationComplete))
        {
            BeforeAttackAnimationComplete();
        }
        else if (name == nameof(TotalAttackAnimationComplete))
        {
            TotalAttackAnimationComplete();
        }
    }
}

public sealed class EnemyWeaponBow : EnemyWeaponEntity
{
    [Authored] private ClipPlayer _bowAnimationComponent = null!;
    [Authored] private AnimationClip _attackBowAnimation = null!;

    public override void PlayAttackAnimation() => _bowAnimationComponent.Play(_attackBowAnimation);
}

public sealed class EnemyWeaponSpear : EnemyWeaponEntity
{
    [Authored] private ClipPlayer _spearAnimationComponent = null!;
    [Authored] private AnimationClip _idleSpearAnimation = null!;
    [Authored] private AnimationClip _attackSpearAnimation = null!;

    public override void Initialize(AbstractEntity entity)
    {
        base.Initialize(entity);
        _spearAnimationComponent.Play(_idleSpearAnimation);
    }

    public override void PlayAttackAnimation() => _spearAnimationComponent.Play(_attackSpearAnimation);
}
