/*
 * Moves a projectile by a fixed offset on each physics step and passes trigger contacts to the
 * subclass while the flight lasts. Head turns a direction into that offset, at initialization and
 * again whenever a subclass changes course. OnMet decides what a contact means, and can call
 * TryMakeDamage to hurt and push whatever was met.
 */
using HushPatrol.Engine.Physics;
using HushPatrol.Game.Actors.Entities;
using HushPatrol.Game.Actors.Player;
using HushPatrol.Game.Actors.Weapons;

namespace HushPatrol.Game.Actors.Projectiles;

/// <summary>
/// A projectile that flies in a line on physics steps, with no limit to its range, until its trigger meets something.
/// </summary>
public abstract class StraightProjectile : BaseProjectile, IPhysicsStep, ITriggerEnter
{
    protected Vector3 ProjectileMovementStep { get; private set; }

    public void OnPhysicsStep() => ApplyProjectileTranslation();

    public void OnTriggerEnter(Collider other)
    {
        if (!FlightCompleted)
        {
            OnMet(other);
        }
    }

    protected abstract void OnMet(Collider other);

    protected override void OnWake()
    {
        base.OnWake();
        Transform.Interpolates = true;
    }

    protected override void OnInitialize(Vector3 direction) => Head(direction);

    protected virtual void ApplyProjectileTranslation() => Transform.Position += ProjectileMovementStep;

    /// <summary>
    /// The direction's length scales the speed, so pass a unit vector. Speed 10 with a 0.02 second
    /// step gives 0.2 units per step.
    /// </summary>
    protected void Head(Vector3 direction) =>
        ProjectileMovementStep = direction * GameTime.PhysicsStep * WeaponStats.ProjectileSpeed;

    protected bool TryMakeDamage(Collider other)
    {
        if (other.SceneObject.Find<IDamageReceiver>() is not { } receiver)
        {
            return false;
        }

        var sender = WeaponCarrier is PlayerEntity ? DamageSender.PLAYER : DamageSender.ENEMY;
        // The cast drops the fraction: a scaler of 1.5 and damage of 5 deal 7.
        receiver.MakeDamage((long)(WeaponStats.DamageScaler * WeaponStats.Damage), sender);
        receiver.Push((other.Transform.Position - StartPosition).Normalized() * WeaponStats.PushForce, zeroY: true);
        return true;
    }
}
