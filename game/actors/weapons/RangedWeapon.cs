/*
 * Gives launching weapons their shared parts: the muzzle, pooled projectiles and the effects of a
 * shot. Initialize reserves projectiles in the pool, CreateProjectile takes one and hands it a
 * callback that returns it, and SpawnShotEffects plays flash and shell. Subclasses decide in Shot
 * when to call these and how ammunition is spent.
 */
using HushPatrol.Engine.Particles;
using HushPatrol.Game.Actors.Entities;
using HushPatrol.Game.Actors.Projectiles;
using HushPatrol.Game.Foundation.Enums;

namespace HushPatrol.Game.Actors.Weapons;

/// <summary>A weapon that launches pooled projectiles from a muzzle.</summary>
public abstract class RangedWeapon : WeaponEntity
{
    [Authored] private Transform _projectileParent = null!;
    [Authored] private Template<ParticleEffect>? _shotParticlesPrefab;
    [Authored] private Transform? _shellParent;

    [Authored]
    public Template<BaseProjectile> ProjectilePrefab { get; private set; } = null!;

    [Authored]
    public Template<ParticleEffect>? ShellPrefab { get; private set; }

    protected Vector3 MuzzlePosition => _projectileParent.Position;
    /// <summary>
    /// Lets a subclass test the kind of projectile without spawning one.
    /// </summary>
    protected BaseProjectile ProjectilePrototype => ProjectilePrefab.Prototype;

    public override WeaponEntity Initialize(AbstractEntity carrier, List<TagType> targets)
    {
        // Reserves one volley or fan, the number of projectiles that a shot needs together.
        ObjectPool.Reserve(ProjectilePrefab.Source, WeaponStats.ProjectilesByShot);
        return base.Initialize(carrier, targets);
    }

    /// <param name="destination">A point, or a unit direction when <paramref name="isDirection"/> is set.</param>
    protected BaseProjectile CreateProjectile(Vector3 destination, bool isDirection = false) =>
        ObjectPool.Spawn(ProjectilePrefab, MuzzlePosition).Initialize(
            Carrier, WeaponStats, _projectileParent, destination, Targets, static done => ObjectPool.Return(done.SceneObject),
            isDirection);

    protected void SpawnShotEffects()
    {
        // The flash is given the muzzle as parent, the shell effect none.
        _shotParticlesPrefab?.PlayAt(MuzzlePosition, Rotations.Look(_projectileParent.Forward), _projectileParent);
        // A shell needs both its place and its prefab; without either it is skipped.
        if (_shellParent is not null)
        {
            ShellPrefab?.PlayAt(_shellParent.Position, Rotations.Look(_shellParent.Forward));
        }
    }
}
