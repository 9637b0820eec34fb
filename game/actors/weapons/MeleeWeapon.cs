/*
 * Resolves a blow entirely within Shot: it plays the slash, looks for a shield on the line to the
 * target, then deals damage and pushes. Listeners get the start and finish of shooting around
 * this, even when the blow is blocked.
 */
using HushPatrol.Engine.Particles;
using HushPatrol.Engine.Physics;
using HushPatrol.Game.Actors.Entities;
using HushPatrol.Game.Actors.Projectiles;

namespace HushPatrol.Game.Actors.Weapons;

/// <summary>Hits at once unless a shield is in the way. It has no ammunition: its pace is the attack animation's.</summary>
public sealed class MeleeWeapon : WeaponEntity
{
    private const float SlashReach = 0.3f;
    private static readonly Vector3 SlashLift = new(0, 0.5f, 0);

    /// <summary>
    /// Reused by every shot to spare an allocation; its length limits the hits one check can look
    /// at to five.
    /// </summary>
    private readonly RayHit[] _hits = new RayHit[5];

    [Authored] private Template<ParticleEffect> _slashVfxPrefab = null!;

    public override WeaponEntity Shot(SceneObject? receiver)
    {
        if (!receiver.Exists())
        {
            return this;
        }

        IntoInShootExecution();
        var (from, toTarget) = (Carrier.Transform.Position, receiver.Transform.Position - Carrier.Transform.Position);
        // The vector is not normalized, so the reach is a share of the distance: for a target 2
        // units away the slash appears 0.6 units along, raised by 0.5.
        _slashVfxPrefab.PlayAt(from + (toTarget * SlashReach) + SlashLift, Rotations.Look(toTarget));
        if (receiver.Find<IDamageReceiver>() is { } victim && CheckForObstacles(from + SlashLift, toTarget))
        {
            PlayShotSound();
            victim.MakeDamage(WeaponStats.Damage, DamageSender.INTERACTIVE_OBJECTS);
            victim.Push(toTarget.Normalized() * WeaponStats.PushForce, zeroY: true);
        }

        ExitFromShootExecution();
        return this;
    }

    /// <summary>
    /// True means that no shield was hit; other colliders on the line do not stop the blow.
    /// </summary>
    private bool CheckForObstacles(Vector3 from, Vector3 toTarget)
    {
        var count = PhysicsQuery.RaycastAll(from, toTarget.Normalized(), _hits, toTarget.Length(), LayerMask.All);
        foreach (var hit in _hits.AsSpan(0, count))
        {
            if (hit.Collider.SceneObject.Find<ShieldEntity>() is not null)
            {
                return false;
            }
        }

        return true;
    }
}
