/*
 * Throws a projectile at the target's position and hides the mesh in the hand until the recharge
 * or reload ends. Both completion hooks show the mesh again, so whichever pause follows the throw
 * restores it.
 */
using HushPatrol.Game.Actors.Projectiles;
using HushPatrol.Game.Foundation.Enums;

namespace HushPatrol.Game.Actors.Weapons;

/// <summary>A weapon that is thrown itself: the hand is empty until the next one is ready.</summary>
public sealed class ThrowingWeapon : RangedWeapon
{
    [Authored] private SceneObject? _disappearingMesh;

    /// <summary>
    /// Only a ThrowableObjectProjectile is given the ricochet mask in Shot, so other projectiles
    /// gain nothing from the upgrade.
    /// </summary>
    public override bool Benefits(WeaponImproveType improvement) =>
        improvement == WeaponImproveType.RICOCHET_UPGRADE && ProjectilePrototype is ThrowableObjectProjectile;

    public override WeaponEntity Shot(SceneObject? receiver)
    {
        if (receiver.Exists())
        {
            PlayShotSound();
            (CreateProjectile(receiver.Transform.Position) as ThrowableObjectProjectile)?
                .SetRicochetLayerMask(WeaponStats.RicochetTriggerTags.ConvertToLayerMask());
            // Must precede TryLoadNewAmmo: a pause of zero length completes inside that call, and
            // hiding afterwards would leave the hand empty.
            ChangeVisibilityDisappearingMesh(false);
            DecreaseCurrentAmount();
            TryLoadNewAmmo();
        }

        return this;
    }

    protected override void OnRechargeComplete()
    {
        // Shown before the base raises its event, so listeners find the weapon back in the hand.
        ChangeVisibilityDisappearingMesh(true);
        base.OnRechargeComplete();
    }

    protected override void OnReloadComplete()
    {
        ChangeVisibilityDisappearingMesh(true);
        base.OnReloadComplete();
    }

    private void ChangeVisibilityDisappearingMesh(bool isVisible) => _disappearingMesh?.SetActive(isVisible);
}
