/*
 * Resolves once, at construction, what the turret needs of a target: the marker to aim at, or the
 * target itself without one, and its receiver and collider, either perhaps null.
 */
using HushPatrol.Engine.Physics;
using HushPatrol.Game.Actors.Entities;

namespace HushPatrol.Game.Enemies.Turrets;

public sealed class TargetData(Transform target)
{
    public Transform Target => target;

    public Transform DamagePoint { get; } =
        target.SceneObject.Find<IProjectileTargetMarker>()?.GetProjectileMarker() is { } marker && marker.Exists()
            ? marker
            : target;

    public IDamageReceiver? DamageReceiver { get; } = target.SceneObject.FindInChildren<IDamageReceiver>();
    public Collider? Collider { get; } = target.SceneObject.FindInChildren<Collider>();
}
