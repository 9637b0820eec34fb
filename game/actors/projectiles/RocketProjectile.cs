/*
 * Flies at constant speed and ignores contact with its own carrier.
 */
using HushPatrol.Engine.Physics;
using HushPatrol.Game.Actors.Weapons;

namespace HushPatrol.Game.Actors.Projectiles;

public sealed class RocketProjectile : BlastProjectile
{
    public override void OnCollisionEnter(Collider other)
    {
        if (other.SceneObject != WeaponCarrier.SceneObject)
        {
            base.OnCollisionEnter(other);
        }
    }

    /// <summary>
    /// Distance over speed gives seconds: 10 units at 5 a second take 2.
    /// </summary>
    protected override float PlanFlight() => Vector3.Distance(StartPosition, TargetPos) / WeaponStats.ProjectileSpeed;
}
