/*
 * Fires all pellets of a fan in one call, then spends ammunition and starts the pause.
 */
namespace HushPatrol.Game.Actors.Weapons;

public sealed class ShotgunWeapon : RangedWeapon, ICheckable
{
    public override WeaponEntity Shot(SceneObject? receiver)
    {
        if (receiver.Exists())
        {
            // The aim is flattened, so a height difference to the target does not tilt the fan.
            CreateProjectiles((receiver.Transform.Position - MuzzlePosition).Flat().Normalized());
            // TryLoadNewAmmo takes a unit as well, so a load of six lasts three shots.
            DecreaseCurrentAmount();
            TryLoadNewAmmo();
        }

        return this;
    }

    public void Check(Problems problems)
    {
        // A single pellet would make the divisor in the fan's angle zero.
        if (WeaponStats.ProjectilesByShot < 2)
        {
            problems.Add(AuthoredAt, "projectilesByShot: a shotgun needs two pellets or more");
        }
    }

    private void CreateProjectiles(Vector3 aim)
    {
        PlayShotSound();
        IntoInShootExecution();
        for (var i = 0; i < WeaponStats.ProjectilesByShot; i++)
        {
            // Spreads the pellets evenly about the aim: five over 40 degrees fly at -20, -10, 0,
            // 10 and 20.
            var angle = WeaponStats.ShotAngle * ((i / (WeaponStats.ProjectilesByShot - 1f)) - 0.5f);
            CreateProjectile(aim.Rotated(Rotations.Yaw(angle)), isDirection: true);
        }

        SpawnShotEffects();
        ExitFromShootExecution();
    }
}
