namespace HushPatrol.Game.Foundation.Enums;

/// <summary>The roster. Saves hold these names and numbers.</summary>
public enum CharacterType
{
    NONE = 0,
    POLICEMAN = 1,
    AGENT_69 = 2,
    RED_NINJA = 3,
    MR_JOHNY = 4,
    CHEMIST = 5,
    IN_DEV_1 = 6,
    IN_DEV_2 = 7,
    IN_DEV_3 = 8,
    IN_DEV_4 = 9,
    IN_DEV_5 = 10,
}
