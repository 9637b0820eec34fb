/*
 * Names the kinds of chest, with NONE as the default value.
 */
namespace HushPatrol.Game.Foundation.Enums;

public enum ChestType
{
    NONE = 0,
    BASIC = 1,
    EPIC = 2,
    GOLD = 3,
    CUSTOM = 4,
}
