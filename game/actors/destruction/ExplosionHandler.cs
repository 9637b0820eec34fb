/*
 * Works out whom a blast reaches and what it does to them. Initialize must come first, since
 * Explode reads the transform and stats that it stores. Explode then calls TryDamage directly or
 * leaves that to a timer spawned from the pool. TryDamage gathers tagged colliders in range, drops
 * the sheltered ones, hits the rest, returns the timer and raises Exploded last.
 */
using HushPatrol.Engine.Physics;
using HushPatrol.Game.Actors.Entities;
using HushPatrol.Game.Actors.Projectiles;
using HushPatrol.Game.Foundation.Enums;

namespace HushPatrol.Game.Actors.Destruction;

public sealed record ExplosionStats(
    float ExplosionRadius, List<TagType> TargetTags, float ExplosionDamage, bool InstantExplosion, float ExplosionForce);

/// <summary>
/// Does a blast, at once or after a fuse: hurts, breaks and pushes what is tagged, in range, and not behind a wall.
/// </summary>
public sealed class ExplosionHandler : IDisposable
{
    private const float FuseSeconds = 1;
    private const float ActorPushFactor = 10;
    private const float UpwardsModifier = 0.2f;

    /// <summary>
    /// Both buffers are reused by every blast of this handler, and their lengths cap what a query
    /// can deliver: 150 colliders in range and 20 hits along a ray.
    /// </summary>
    private readonly Collider[] _targets = new Collider[150];
    private readonly RayHit[] _hits = new RayHit[20];
    private Transform _selfTransform = null!;
    private ExplosionStats _stats = null!;
    private Template<ProjectileTimerController>? _projectileTimerControllerPrefab;
    private ProjectileTimerController? _currentProjectileTimerController;

    public event Action? Exploded;

    /// <param name="projectileTimerControllerPrefab">The fuse ring. Without one every blast is instant.</param>
    public void Initialize(
        Transform selfTransform, ExplosionStats explosionStats,
        Template<ProjectileTimerController>? projectileTimerControllerPrefab = null) =>
        (_selfTransform, _stats, _projectileTimerControllerPrefab) =
            (selfTransform, explosionStats, projectileTimerControllerPrefab);

    public void Explode()
    {
        if (_stats.InstantExplosion || _projectileTimerControllerPrefab is null)
        {
            TryDamage();
            return;
        }

        _currentProjectileTimerController =
            ObjectPool.Spawn(_projectileTimerControllerPrefab, _selfTransform.Position + Vector3.UnitY);
        _currentProjectileTimerController.StartTimer(0, FuseSeconds, TryDamage);
    }

    /// <summary>Puts a burning fuse out.</summary>
    public void Dispose()
    {
        if (_currentProjectileTimerController.Exists())
        {
            ObjectPool.Return(_currentProjectileTimerController.SceneObject);
        }

        _currentProjectileTimerController = null;
    }

    private void TryDamage()
    {
        // Read when the blast happens and not when the fuse is lit, so an object that has moved
        // meanwhile explodes where it is now.
        var center = _selfTransform.Position;
        var count = PhysicsQuery.OverlapSphere(center, _stats.ExplosionRadius, _targets, _stats.TargetTags.ConvertToLayerMask());

        // Who is reached is settled first, or a wall that this blast breaks would stop sheltering in the middle of it.
        var reached = _targets.Take(count)
            .Where(target => TagHolder.Matching(target, _stats.TargetTags) is not null && !IsSheltered(center, target))
            .ToList();
        reached.ForEach(target => Hit(target.SceneObject, center));
        Dispose();
        Exploded?.Invoke();
    }

    private bool IsSheltered(Vector3 center, Collider target)
    {
        // The ray ends at the centre of the target's bounds: for a target 4 units away, a wall at
        // 6 doesn't count. The target itself is left out below, or a tagged obstacle would shelter
        // itself.
        var way = target.Bounds.Center - center;
        var count = PhysicsQuery.RaycastAll(center, way.Normalized(), _hits, way.Length(), LayerMask.All);
        return _hits.Take(count).Any(hit => hit.Collider != target && hit.Collider.SceneObject.Tag == ConstantTag.ObstacleObject);
    }

    private void Hit(SceneObject target, Vector3 center)
    {
        // An ExplodingObject reports IsAlive as false, so it is passed over here and set off
        // further down.
        if (target.Find<IDamageReceiver>() is { IsAlive: true } receiver)
        {
            // The cast drops the fraction, so 12.9 hurts for 12.
            receiver.MakeDamage((long)_stats.ExplosionDamage, DamageSender.INTERACTIVE_OBJECTS);
            receiver.Push(
                (target.Transform.Position - center).Normalized() * _stats.ExplosionForce * ActorPushFactor, zeroY: true);
        }

        // Interact runs the other prop's whole blast before this one goes on to its next target.
        // Its own flag ends the chain when two such props reach each other.
        if (target.Find<ExplodingObject>() is { } explosive)
        {
            explosive.Interact();
        }
        else if (target.Find<DestructibleObject>() is not { } breakable)
        {
            // Reached by whatever neither explodes nor breaks, including a living receiver that
            // was already pushed above.
            target.Find<Rigidbody>()?.AddExplosionImpulse(_stats.ExplosionForce, center, _stats.ExplosionRadius, UpwardsModifier);
        }
        else if (breakable.IsDestructed)
        {
            // Destruct would return at once for a broken prop, so its loose pieces are pushed
            // instead, from the point of the first break.
            breakable.PushCrumbledObjects();
        }
        else
        {
            breakable.Destruct(center, _stats.ExplosionForce);
        }
    }
}
