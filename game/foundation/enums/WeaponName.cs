/*
 * Lists the weapons and ties each to its family through the Weapon attribute, which has to be read
 * by reflection on the enum field.
 */
namespace HushPatrol.Game.Foundation.Enums;

/// <summary>The weapon catalogue. Saves hold these names and numbers.</summary>
public enum WeaponName
{
    [Weapon(WeaponType.NONE)] NONE = 0,
    [Weapon(WeaponType.PISTOL)] SIMPLE_PISTOL = 1,
    [Weapon(WeaponType.MELEE)] BATON = 2,
    [Weapon(WeaponType.AUTOMATIC_RIFLE)] AK_47 = 3,
    [Weapon(WeaponType.SHOTGUN)] XFM_100 = 4,
    [Weapon(WeaponType.THROWING)] SHURIKEN = 5,
    [Weapon(WeaponType.GRENADE)] TNT = 6,
    [Weapon(WeaponType.SHIELDGUN)] SHIELD_PISTOL = 7,
    [Weapon(WeaponType.RPG)] RPG_7 = 8,
    /// <summary>
    /// Belongs to the PISTOL family, although WeaponType has a SILENT_PISTOL member too.
    /// </summary>
    [Weapon(WeaponType.PISTOL)] SILENT_PISTOL = 9,
    [Weapon(WeaponType.SNIPER)] SNIPER_RIFLE = 10,
    [Weapon(WeaponType.ARROWS_WEAPON)] CROSSBOW = 11,
    /// <summary>
    /// Shares its name with a family but not its number: UZI is 12 here and 11 in WeaponType, so
    /// casting between the enums gives the wrong family.
    /// </summary>
    [Weapon(WeaponType.UZI)] UZI = 12,
    [Weapon(WeaponType.MINIGUN)] MINIGUN = 13,
    [Weapon(WeaponType.THROWING)] CASE = 14,
    [Weapon(WeaponType.MELEE)] HAMMER = 15,
    [Weapon(WeaponType.MELEE)] KATANA = 16,
    [Weapon(WeaponType.THROWING)] POTION = 17,
    [Weapon(WeaponType.MELEE)] RULER = 18,
    [Weapon(WeaponType.PISTOL)] TASER = 19,
    [Weapon(WeaponType.MELEE)] KNIFE = 20,
    [Weapon(WeaponType.PISTOL)] REVOLVER = 21,
    [Weapon(WeaponType.MELEE)] ROSETTE = 22,
    [Weapon(WeaponType.MELEE)] SPARE_MELEE = 23,
}
