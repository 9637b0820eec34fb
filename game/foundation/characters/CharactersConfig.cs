/*
 * Holds the roster and finds a character by type or by configuration id, taking the first match
 * and throwing when there is none. The content check looks at the roster as a whole first, then at
 * each character, and within that at each passive skill. Several of its rules protect assumptions
 * made by the services that price upgrades and apply abilities.
 */
using HushPatrol.Game.Foundation.Configs;
using HushPatrol.Game.Foundation.Enums;

namespace HushPatrol.Game.Foundation.Characters;

public sealed class CharactersConfig : LoadableScriptableObject<CharactersConfig>, ICheckable
{
    [Authored] private List<CharacterConfigurationData> _configurations = [];

    /// <exception cref="ArgumentException">The type has no configuration.</exception>
    public CharacterConfigurationData Get(CharacterType type) =>
        _configurations.Find(character => character.CharacterType == type)
        ?? throw new ArgumentException($"Can not get configuration data for CharacterType:[{type}]");

    /// <exception cref="ArgumentException">No configuration has this id.</exception>
    public CharacterConfigurationData Get(string configurationId) =>
        _configurations.Find(character => character.ConfigurationId == configurationId)
        ?? throw new ArgumentException($"Can not get configuration data for ConfigurationId:[{configurationId}]");

    /// <summary>In the roster's order.</summary>
    public IReadOnlyList<CharacterConfigurationData> GetAll() => _configurations;

    public void Check(Problems problems)
    {
        // Covers the types for characters still in development as well, so they need an entry too.
        foreach (var type in Enum.GetValues<CharacterType>().Where(type => type != CharacterType.NONE))
        {
            problems.Require(
                _configurations.Count(entry => entry.CharacterType == type) == 1, this, $"{type} must be listed once");
        }

        // Characters in development are left out, so their lists may have any length. Counts of 4,
        // 4 and 4 leave one distinct number and pass; 4 and 5 leave two and are reported. An empty
        // roster leaves none and passes.
        var playableSkillCounts = _configurations.Where(entry => !entry.InDevelopment).Select(entry => entry.Abilities.Count);
        problems.Require(playableSkillCounts.Distinct().Count() <= 1, this, "playable characters must have equally many skills");
        _configurations.ForEach(character => CheckCharacter(character, problems));
    }

    private static void CheckCharacter(CharacterConfigurationData character, Problems problems)
    {
        problems.RequireText(character, character.NameKey);
        // Binds only POLICEMAN, who must be unlocked from the start; for the others either value
        // passes.
        problems.Require(character.IsGeneral || character.CharacterType != CharacterType.POLICEMAN, character, "must be general");
        problems.Require(character.MaxLevel >= 2, character, "maxLevel must be 2 or more");
        problems.Require(character.NeededCardPartsForUnlock > 0, character, "neededCardPartsForUnlock must be above 0");
        // CharacterUpgradeService answers a wallet change only for this resource, so with another
        // one its list of affordable upgrades could go stale.
        problems.Require(character.PriceType == ResourceType.POLICE_TOKENS, character, "upgrades must cost POLICE_TOKENS");
        // Other kinds of setup are passed over, as they are when abilities are folded.
        foreach (var skill in character.Abilities.OfType<PassiveAbilitySetup>())
        {
            // A skill that starts above the top level can't be reached: level 12 fails when
            // MaxLevel is 10, whatever the ability. Attack speed must divide, armour must add
            // exactly 1 as a whole amount, and the two types on the false arm are refused in any
            // form.
            var hasEffect = skill.WorkingLevel <= character.MaxLevel && skill.AbilityType switch
            {
                AbilityType.EXTRA_ARMOR => skill is { OperationType: MathOperationType.ADD, IsPercent: false, MultiplierInt: 1 },
                AbilityType.ATTACK_SPEED_BOOSTER => skill.OperationType == MathOperationType.DIVIDE,
                AbilityType.STAGE_DEALER_DISCOUNT or AbilityType.NONE => false,
                _ => true,
            };
            problems.Require(hasEffect, character, $"{skill.AbilityType} as set up here won't do what it says");
        }
    }
}
