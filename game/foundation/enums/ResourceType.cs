namespace HushPatrol.Game.Foundation.Enums;

/// <summary>Everything that can be earned. Saves hold these names and numbers.</summary>
public enum ResourceType
{
    NONE = 0,
    POLICE_TOKENS = 1,
    MONEY = 2,
    GEMS = 3,
    KEY = 5,
    BOSS_CHEST_STANDARD = 200,
    BOSS_CHEST_EPIC = 201,
    BOSS_CHEST_GOLD = 202,
    CHARACTER_PART_CHEMIST = 1000,
    CHARACTER_PART_AGENT_69 = 1001,
    CHARACTER_PART_MR_JOHNY = 1002,
    CHARACTER_PART_RED_NINJA = 1003,
}
