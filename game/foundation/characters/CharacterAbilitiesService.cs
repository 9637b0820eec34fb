using HushPatrol.Game.Foundation.Enums;
using HushPatrol.Game.Foundation.Progress;

namespace HushPatrol.Game.Foundation.Characters;

/// <summary>Folds the ability setups that a character's level has reached into one entry for each ability.</summary>
public sealed class CharacterAbilitiesService(CharacterProgressService progress)
{
    // Keyed by level, so that no way of changing a level can leave a table stale.
    private readonly Dictionary<(CharacterType, int Level), Dictionary<AbilityType, PassiveAbilityData>> _tables = [];

    /// <param name="character">NONE means the current character.</param>
    /// <returns>Null if the character has not reached the ability.</returns>
    public PassiveAbilityData? GetPassiveAbilityData(AbilityType type, CharacterType character = CharacterType.NONE)
    {
        if (character == CharacterType.NONE)
        {
            character = progress.GetCurrentCharacterType();
        }

        var level = progress.GetCharacterCurrentLevel(character);
        if (!_tables.TryGetValue((character, level), out var table))
        {
            UpdateSkillInfoByCharacter(character);
            table = _tables[(character, level)];
        }

        return table.TryGetValue(type, out var ability) ? ability : null;
    }

    public void RefreshPassiveSkillsData()
    {
        _tables.Clear();
        foreach (var character in progress.GetCharacterConfigurationDatas())
        {
            UpdateSkillInfoByCharacter(character.CharacterType);
        }
    }

    public void UpdateSkillInfoByCharacter(CharacterType character)
    {
        var level = progress.GetCharacterCurrentLevel(character);
        _tables[(character, level)] = Fold(progress.GetCharacterSkills(character), level);
    }

    /// <summary>Later setups of an ability fold into the first one's entry and keep its operation.</summary>
    public static Dictionary<AbilityType, PassiveAbilityData> Fold(IEnumerable<IAbilitySetup> setups, int level)
    {
        Dictionary<AbilityType, PassiveAbilityData> table = [];
        foreach (var setup in setups.OfType<PassiveAbilitySetup>().Where(setup => level >= setup.WorkingLevel))
        {
            var entry = table.GetValueOrDefault(setup.AbilityType, new(setup.OperationType, setup.IsPercent ? 1 : 0));
            var value = setup.IsPercent ? entry.Value * setup.MultiplierFloat : entry.Value + setup.MultiplierInt;
            table[setup.AbilityType] = entry with { Value = value };
        }

        return table;
    }
}
