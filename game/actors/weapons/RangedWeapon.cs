using HushPatrol.Engine.Particles;
using HushPatrol.Game.Actors.Entities;
using HushPatrol.Game.Actors.Projectiles;
using HushPatrol.Game.Foundation.Enums;

namespace HushPatrol.Game.Actors.Weapons;

/// <summary>A weapon that launches pooled projectiles from a muzzle.</summary>
public abstract class RangedWeapon : WeaponEntity
{
    [Authored] private Template<BaseProjectile> _projectilePrefab = null!;
    [Authored] private Transform _projectileParent = null!;
    [Authored] private Template<ParticleEffect>? _shotParticlesPrefab;
    [Authored] private Template<ParticleEffect>? _shellPrefab;
    [Authored] private Transform? _shellParent;

    protected Vector3 MuzzlePosition => _projectileParent.Position;
    protected BaseProjectile ProjectilePrototype => _projectilePrefab.Prototype;

    public override WeaponEntity Initialize(AbstractEntity carrier, List<TagType> targets)
    {
        ObjectPool.Reserve(_projectilePrefab.Source, WeaponStats.ProjectilesByShot);
        return base.Initialize(carrier, targets);
    }

    /// <param name="destination">A point, or a unit direction when <paramref name="isDirection"/> is set.</param>
    protected BaseProjectile CreateProjectile(Vector3 destination, bool isDirection = false) =>
        ObjectPool.Spawn(_projectilePrefab, MuzzlePosition).Initialize(
            Carrier, WeaponStats, _projectileParent, destination, Targets, static done => ObjectPool.Return(done.SceneObject),
            isDirection);

    protected void SpawnShotEffects()
    {
        _shotParticlesPrefab?.PlayAt(MuzzlePosition, Rotations.Look(_projectileParent.Forward), _projectileParent);
        if (_shellParent is not null)
        {
            _shellPrefab?.PlayAt(_shellParent.Position, Rotations.Look(_shellParent.Forward));
        }
    }
}
