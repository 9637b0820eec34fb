using HushPatrol.Game.Foundation.Enums;

namespace HushPatrol.Game.Foundation.Characters;

/// <summary>Applies the current character's passive abilities. A value is unchanged by an ability not yet reached.</summary>
public static class CharacterAbilitiesExtension
{
    private static CharacterAbilitiesService Abilities => ServiceLocator.CharacterAbilitiesService;

    public static long ModifyByPassiveSkill(this long baseValue, AbilityType type) =>
        Abilities.GetPassiveAbilityData(type)?.Apply(baseValue) ?? baseValue;

    public static float ModifyByPassiveSkill(this float baseValue, AbilityType type) =>
        Abilities.GetPassiveAbilityData(type)?.Apply(baseValue) ?? baseValue;

    /// <param name="character">NONE means the current character.</param>
    public static bool IsAchieved(this AbilityType type, CharacterType character = CharacterType.NONE) =>
        Abilities.GetPassiveAbilityData(type, character) is not null;
}
