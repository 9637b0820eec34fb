/*
 * Turns the weapon picture a little each frame toward the point last given to SetTarget, until
 * RemoveTarget clears it.
 */
using HushPatrol.Game.Actors.Entities;
using HushPatrol.Game.Enemies.Guards;

namespace HushPatrol.Game.Actors.Weapons;

/// <summary>Rolls a guard's flat weapon picture toward a point.</summary>
public sealed class WeaponDirectionListener : EntityComponent, IFrameStep
{
    [Authored] private float _slerpSpeed = 2;
    [Authored] private bool _ignore;
    private Vector3 _targetVector;

    public override void Initialize(AbstractEntity entity)
    {
        // Only the type is checked; the entity itself is not kept.
        if (entity is not EnemyEntity)
        {
            throw new ArgumentException("Can not cast entity");
        }
    }

    public void SetTarget(Vector3 vector) => _targetVector = vector;

    public void RemoveTarget() => _targetVector = Vector3.Zero;

    public void OnFrame()
    {
        // A zero vector means no target, and the picture then keeps its last roll.
        if (!_ignore && _targetVector != Vector3.Zero)
        {
            // A yaw of 30 degrees toward the target becomes a roll of 60, and a yaw of 90 becomes
            // none.
            var roll = Rotations.About(Vector3.UnitZ, 90 - (_targetVector - Transform.Position).Yaw());
            Transform.Rotation = Transform.Rotation.BlendedToward(roll, _slerpSpeed * GameTime.Delta);
        }
    }
}
