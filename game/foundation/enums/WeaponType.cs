namespace HushPatrol.Game.Foundation.Enums;

/// <summary>A family of weapons that are held and animated alike.</summary>
public enum WeaponType
{
    NONE = 0,
    THROWING = 1,
    PISTOL = 2,
    AUTOMATIC_RIFLE = 3,
    SHOTGUN = 4,
    MELEE = 5,
    GRENADE = 6,
    RPG = 7,
    SHIELDGUN = 8,
    SILENT_PISTOL = 9,
    ARROWS_WEAPON = 10,
    UZI = 11,
    MINIGUN = 12,
    SNIPER = 13,
}
