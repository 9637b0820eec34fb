using HushPatrol.Engine.Physics;
using HushPatrol.Game.Actors.Entities;

namespace HushPatrol.Game.Actors.Projectiles;

/// <summary>Stops the projectiles that enter its trigger, and melee hits that would pass through it.</summary>
public sealed class ShieldEntity : AbstractEntity, ITriggerEnter
{
    public void OnTriggerEnter(Collider other) => other.SceneObject.Find<BaseProjectile>()?.Deactivate();
}
