/*
 * Links a decorative weapon to its guard's attacks. Initialize hooks PlayAttackAnimation to the
 * guard's attack start, and each subclass decides there which clip to play. Animation events
 * return by name through OnAnimationEvent and are raised again as C# events.
 */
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

    /// <summary>
    /// Call it once per weapon: a second call would subscribe again and start the clip twice per
    /// attack. Any carrier but an EnemyEntity throws.
    /// </summary>
    public virtual void Initialize(AbstractEntity entity) =>
        (entity as EnemyEntity ?? throw new ArgumentException("Can not cast entity"))
            .GetComponents().Get<AttackEventListener>().AttackAnimationStarted += PlayAttackAnimation;

    public abstract void PlayAttackAnimation();

    public virtual void BeforeAttackAnimationComplete() => BeforeAttackAnimationCompleteEvent?.Invoke();

    public virtual void TotalAttackAnimationComplete() => TotalAnimationFinishedEvent?.Invoke();

    public void OnAnimationEvent(string name)
    {
        // The event in the clip must carry the exact method name; other names are ignored.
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
