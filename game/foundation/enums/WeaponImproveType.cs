/*
 * Names the weapon upgrades, with NONE as the default value.
 */
namespace HushPatrol.Game.Foundation.Enums;

public enum WeaponImproveType
{
    NONE = 0,
    SHOT_UPGRADE = 1,
    RICOCHET_UPGRADE = 2,
}
