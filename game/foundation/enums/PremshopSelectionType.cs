namespace HushPatrol.Game.Foundation.Enums;

/// <summary>A section of the premium shop.</summary>
public enum PremshopSelectionType
{
    NONE = 0,
    MONEY = 1,
    GEMS = 2,
    POLICE_TOKENS = 3,
    CHESTS = 4,
}
