using HushPatrol.Engine.Physics;
using HushPatrol.Game.Actors.Entities;
using HushPatrol.Game.Foundation.Enums;

namespace HushPatrol.Game.Actors.Projectiles;

public sealed class BulletProjectile : StraightProjectile
{
    protected override void OnMet(Collider other)
    {
        if (other.SceneObject.Layer == (int)LayerType.ObstacleObject)
        {
            OnFlightEnded();
        }
        else if (TagHolder.Matching(other, TargetTags) is not null)
        {
            TryMakeDamage(other);
            OnFlightEnded();
        }
    }
}
