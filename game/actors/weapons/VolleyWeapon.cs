/*
 * Fires volleys over time in a routine that Shot starts and does not wait for. Before each
 * projectile the routine checks that its shot is still the current one, that shooting was not
 * ended, and that the target exists. The pistol and the rifle add no code, so only their authored
 * values set them apart.
 */
using HushPatrol.Game.Foundation.Enums;

namespace HushPatrol.Game.Actors.Weapons;

/// <summary>A gun whose shot is one or more volleys, each projectile aimed at where the target is by then.</summary>
public abstract class VolleyWeapon : RangedWeapon
{
    private const float PauseAfterVolley = 0.1f;

    private int _shotCount;

    public override bool Benefits(WeaponImproveType improvement) => improvement == WeaponImproveType.SHOT_UPGRADE;

    public override WeaponEntity Shot(SceneObject? receiver)
    {
        if (receiver.Exists())
        {
            _ = FireVolleys(receiver);
        }

        return this;
    }

    private async Routine FireVolleys(SceneObject receiver)
    {
        // A shot that was broken off must not wake up inside the next one.
        var shot = ++_shotCount;
        IntoInShootExecution();
        for (var volley = 0; volley < WeaponStats.UpgadeLevelForShotCount; volley++)
        {
            for (var i = 0; i < WeaponStats.ProjectilesByShot; i++)
            {
                // ExitFromShootExecution or a newer shot may have come during a wait. Whoever
                // ended this shot has already raised ShootFinished, so nothing is raised here.
                if (shot != _shotCount || !InShootExecution)
                {
                    return;
                }

                // A target that vanishes ends the shot without spending ammunition or starting a
                // pause.
                if (!receiver.Exists())
                {
                    ExitFromShootExecution();
                    return;
                }

                PlayShotSound();
                CreateProjectile(receiver.Transform.Position);
                SpawnShotEffects();
                if (WeaponStats.ProjectilesByShot > 1)
                {
                    await Wait.Seconds(WeaponStats.ProjectilesByShotDelayBetweenShots, this);
                }
            }

            await Wait.Seconds(PauseAfterVolley, this);
        }

        if (shot == _shotCount)
        {
            // Spends one unit per shot, however many projectiles flew. It precedes the exit so
            // that AvailableToShot does not turn true before the pause begins.
            TryLoadNewAmmo();
            ExitFromShootExecution();
        }
    }
}

public sealed class PistolWeapon : VolleyWeapon;

public sealed class AutomaticRiffleWeapon : VolleyWeapon;
