namespace HushPatrol.Game.Foundation.Enums;

/// <summary>A feature that opens as the player gets on. Saves hold these numbers.</summary>
public enum GameExtensionType
{
    NONE = 0,
    PREMSHOP = 1,
    CHARACTER_CHANGING = 2,
}
