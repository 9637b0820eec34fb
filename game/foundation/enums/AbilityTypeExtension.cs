namespace HushPatrol.Game.Foundation.Enums;

public static class AbilityTypeExtension
{
    /// <summary>Whether the ability is shown in words rather than as a number.</summary>
    public static bool ContainsDescription(this AbilityType type) => type is AbilityType.UNIQ_WEAPON or AbilityType.UNIQ_SKIN;
}
