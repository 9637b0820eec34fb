/*
 * Flies straight until it meets a collider whose tags count, then hurts it and tries to bounce.
 * OnMet runs TryMakeDamage and then TryRicochet, which picks a target through FindNextTarget and
 * sets the new course through SetupMovementToTarget. The flight ends when either attempt fails.
 * The bounces left and the colliders already chosen are reset in OnInitialize, so they belong to
 * one flight.
 */
using HushPatrol.Engine.Particles;
using HushPatrol.Engine.Physics;
using HushPatrol.Game.Actors.Entities;
using HushPatrol.Game.Actors.Weapons;
using HushPatrol.Game.Foundation.Enums;

namespace HushPatrol.Game.Actors.Projectiles;

/// <summary>A thrown object that can bounce from whoever it hurts on to the next target in the open.</summary>
public sealed class ThrowableObjectProjectile : StraightProjectile
{
    private readonly List<TagType> _obstacleTag = [TagType.LOCATION_STATIC_OBJECT];
    private readonly List<Collider> _markedColliders = [];
    /// <summary>
    /// Both buffers are reused between queries, so only the entries below the returned count belong
    /// to the current one.
    /// </summary>
    private readonly Collider[] _initialRicochetOverlaps = new Collider[30];
    private readonly RayHit[] _hits = new RayHit[5];

    [Authored] private Template<ParticleEffect>? _constantTrailPrefab;
    private ParticleEffect? _constantTrail;
    private LayerMask _ricochetLayerMask;
    private int _possibleRicochets;

    public void SetRicochetLayerMask(LayerMask mask) => _ricochetLayerMask = mask;

    protected override void ApplyProjectileTranslation()
    {
        base.ApplyProjectileTranslation();
        if (WeaponStats is { HasRotation: true })
        {
            // Runs once per physics step and isn't scaled by time, so the speed here is an angle
            // per step.
            Transform.Turn(Vector3.UnitY, -WeaponStats.RotationSpeed);
        }
    }

    protected override void OnInitialize(Vector3 direction)
    {
        base.OnInitialize(direction);
        _possibleRicochets = WeaponStats.CountOfPossibleRicochet;
        _markedColliders.Clear();
        _constantTrail = _constantTrailPrefab?.PlayAt(Transform.Position, Quaternion.Identity, Transform);
    }

    protected override void OnMet(Collider other)
    {
        // The counter starts at the configured number and drops with each bounce, so with 2
        // allowed this turns true at 1. From then on the ricochet tags count as well as the target
        // tags.
        var hasBounced = _possibleRicochets < WeaponStats.CountOfPossibleRicochet;
        var counts = TagHolder.Matching(other, TargetTags) is not null
            || (hasBounced && TagHolder.Matching(other, WeaponStats.RicochetTriggerTags) is not null);
        // Damage must come first: a collider without a damage receiver gives no bounce and ends
        // the flight. Contacts with neither kind of tag are ignored, and the object flies on.
        if (counts && !(TryMakeDamage(other) && TryRicochet(other)))
        {
            OnFlightEnded();
        }
    }

    protected override void OnStopped()
    {
        // Detached in its world pose, the trail stops following the object before it is told to
        // stop.
        _constantTrail?.Transform.SetParent(null, keepWorldPose: true);
        _constantTrail?.Stop();
        _constantTrail = null;
    }

    private bool TryRicochet(Collider current)
    {
        if (_possibleRicochets <= 0 || FindNextTarget(current) is not { } next)
        {
            return false;
        }

        // Spent only once a target is found, so a failed search uses up no bounce.
        _possibleRicochets--;
        _markedColliders.Add(next);
        SetupMovementToTarget(next.Bounds.Center);
        return true;
    }

    /// <summary>The nearest of those with the most preferred tag.</summary>
    private Collider? FindNextTarget(Collider current)
    {
        var position = Transform.Position;
        var count = PhysicsQuery.OverlapSphere(
            position, WeaponStats.PossibleRicochetRadius, _initialRicochetOverlaps, _ricochetLayerMask);
        // Tag order outranks distance: a candidate with the first tag at 9 units beats one with
        // the second tag at 2. The visibility test comes last because it casts rays, and it stops
        // at the first candidate in the open.
        return _initialRicochetOverlaps.Take(count)
            .Where(candidate => candidate != current && !_markedColliders.Contains(candidate) && Preference(candidate) >= 0)
            .OrderBy(Preference)
            .ThenBy(candidate => Vector3.DistanceSquared(position, candidate.Transform.Position))
            .FirstOrDefault(candidate => !IsHidden(candidate));
    }

    /// <summary>
    /// The index of the first ricochet tag that the candidate holds, so lower is better; -1 means
    /// no holder or no match, and excludes it.
    /// </summary>
    private int Preference(Collider candidate) =>
        candidate.SceneObject.Find<TagHolder>() is { } holder
            ? WeaponStats.RicochetTriggerTags.FindIndex(holder.Tags.Contains)
            : -1;

    private bool IsHidden(Collider candidate)
    {
        // Serves as both direction and ray length, so obstacles beyond the candidate's centre
        // don't hide it.
        var way = candidate.Bounds.Center - Transform.Position;
        var count = PhysicsQuery.RaycastAll(Transform.Position, way.Normalized(), _hits, way.Length(), LayerMask.All);
        return _hits.Take(count)
            .Any(hit => hit.Collider != candidate && TagHolder.Matching(hit.Collider, _obstacleTag) is not null);
    }

    /// <summary>
    /// The bounce point becomes the new start, so the push from the next hit is measured from there
    /// and not from the thrower.
    /// </summary>
    private void SetupMovementToTarget(Vector3 point)
    {
        (StartPosition, TargetPos) = (Transform.Position, point);
        Head((point - StartPosition).Normalized());
        Transform.Rotation = Rotations.Yaw((point - StartPosition).Yaw());
    }
}
