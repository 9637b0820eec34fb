/*
 * Works out a character's full health and tells listeners when the current character has gained a
 * level. Health starts from the configuration's figure for a level and then goes through the
 * health booster, if the character has reached it. The service listens to the upgrade service from
 * construction until it is disposed.
 */
using HushPatrol.Game.Foundation.Enums;
using HushPatrol.Game.Foundation.Progress;

namespace HushPatrol.Game.Foundation.Characters;

public sealed class CharacterStatsService : IDisposable
{
    private readonly CharacterProgressService _progress;
    private readonly CharacterUpgradeService _upgrades;
    private readonly CharacterAbilitiesService _abilities;

    public CharacterStatsService(
        CharacterProgressService progress, CharacterUpgradeService upgrades, CharacterAbilitiesService abilities)
    {
        _progress = progress;
        _upgrades = upgrades;
        _abilities = abilities;
        upgrades.CharacterUpgraded += OnCharacterUpgraded;
    }

    /// <summary>The current character has been upgraded.</summary>
    public event Action? StatsChanged;

    /// <summary>Full health, with the booster that the character has now.</summary>
    /// <param name="level">0 or less means the character's saved level.</param>
    public long GetActualHealthPointsForCharacter(CharacterType type, int level = 0)
    {
        level = level > 0 ? level : _progress.GetCharacterCurrentLevel(type);
        var health = _progress.GetCharacterConfigurationData(type).GetHealthPoints(level);
        // The booster goes by the saved level even when another level is asked for. With a base of
        // 100, 10 a level, level 3 and a MULTIPLY of 1.5, health is 130 and the result 195.
        return _abilities.GetPassiveAbilityData(AbilityType.HEALTH_BOOSTER, type)?.Apply(health) ?? health;
    }

    public long GetActualHealthPointsForCurrentCharacter() =>
        GetActualHealthPointsForCharacter(_progress.GetCurrentCharacterType());

    /// <summary>
    /// Until this runs, the upgrade service's event keeps a reference to this object.
    /// </summary>
    public void Dispose() => _upgrades.CharacterUpgraded -= OnCharacterUpgraded;

    private void OnCharacterUpgraded(CharacterType type)
    {
        // Compared when the upgrade happens, so it is the character current at that moment that
        // counts.
        if (type == _progress.GetCurrentCharacterType())
        {
            StatsChanged?.Invoke();
        }
    }
}
