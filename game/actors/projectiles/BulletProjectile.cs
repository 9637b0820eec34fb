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
            Strike();
        }
        else if (TagHolder.Matching(other, TargetTags) is not null)
        {
            TryMakeDamage(other);
            Strike();
        }
    }

    /// <summary>A step can carry a bullet deep into a wall, where its sparks wouldn't be seen.</summary>
    private void Strike()
    {
        Transform.Position = SceneObject.Get<Collider>().EntryPosition;
        OnFlightEnded();
    }
}
