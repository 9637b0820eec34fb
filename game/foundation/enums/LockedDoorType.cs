/*
 * Ties each kind of locked door to a colour, kept as three floats in an attribute on the enum
 * member and turned into a Color by GetColor.
 */
namespace HushPatrol.Game.Foundation.Enums;

public enum LockedDoorType
{
    [LockedDoorType(1, 1, 1)] NONE = 0,
    [LockedDoorType(1, 0.92f, 0.016f)] YELLOW = 1,
    [LockedDoorType(0, 1, 0)] GREEN = 2,
    [LockedDoorType(0.82f, 0.22f, 1)] PURPLE = 3,
}

/// <summary>The colour that a key shares with its lock.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class LockedDoorTypeAttribute(float red, float green, float blue) : Attribute
{
    public Color GetColor() => new(red, green, blue);
}
