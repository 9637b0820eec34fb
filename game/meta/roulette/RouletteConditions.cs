/*
 * Holds the tests that decide which items a roulette cell offers. A RouletteItemsGroup carries one
 * of them, and the cell takes its first group whose test passes, so where tests overlap the order
 * of the groups decides.
 */
using HushPatrol.Game.Actors.Player;
using HushPatrol.Game.Foundation.Characters;
using HushPatrol.Game.Foundation.Enums;

namespace HushPatrol.Game.Meta.Roulette;

/// <summary>Decides whether a group of items suits the player as he stands.</summary>
public interface IRouletteCondition
{
    bool CheckCondition(PlayerEntity entity);
}

public enum ConditionHealthType
{
    /// <summary>
    /// The value of a field left unset; CheckCondition throws on it.
    /// </summary>
    NONE = 0,
    GREATER = 1,

    /// <summary>Or equal.</summary>
    LESS = 2,
}

public sealed class HealthRouletteCondition : IRouletteCondition
{
    /// <summary>In percent.</summary>
    [Authored] private float _contidionValue;
    [Authored] private ConditionHealthType _conditionHealthType;

    public bool CheckCondition(PlayerEntity entity)
    {
        // The fraction has two decimals; unrounded, 0.6 would come out a hair above 60.
        var percent = MathF.Round(entity.Health.Health.HealthPercent * 100);
        // With a value of 60, exactly 60 percent is LESS and 61 is GREATER, so two groups with the
        // same value leave no gap and no overlap.
        return _conditionHealthType switch
        {
            ConditionHealthType.GREATER => percent > _contidionValue,
            ConditionHealthType.LESS => percent <= _contidionValue,
            _ => throw new InvalidOperationException("A health condition must be GREATER or LESS"),
        };
    }
}

public sealed class MeleeRouletteCondition : IRouletteCondition
{
    public bool CheckCondition(PlayerEntity entity) => entity.Weapons.WeaponEntity is { Type: WeaponType.MELEE };
}

public sealed class WeaponRouletteCondition : IRouletteCondition
{
    /// <summary>
    /// A player without a weapon fails this test and the melee one too, so the two are not
    /// opposites.
    /// </summary>
    public bool CheckCondition(PlayerEntity entity) => entity.Weapons.WeaponEntity is { Type: not WeaponType.MELEE };
}

public sealed class UniqWeaponRouletteCondition : IRouletteCondition
{
    /// <summary>
    /// Looks at the ability alone, whatever the player holds.
    /// </summary>
    public bool CheckCondition(PlayerEntity entity) => AbilityType.UNIQ_WEAPON.IsAchieved();
}

public sealed class UniqAndMeleeWeaponRouletteCondition : IRouletteCondition
{
    public bool CheckCondition(PlayerEntity entity) =>
        AbilityType.UNIQ_WEAPON.IsAchieved() && entity.Weapons.WeaponEntity is { Type: WeaponType.MELEE };
}

public sealed class WeaponUpgradeRouletteCondition : IRouletteCondition
{
    public bool CheckCondition(PlayerEntity entity) =>
        entity.Weapons.WeaponEntity is { Type: not WeaponType.MELEE, IsImproved: false };
}
