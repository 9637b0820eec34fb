/*
 * Upgrades the current character and reads its level, health and next price. The character is
 * asked for at each call, so a new choice counts from the next press. The values are returned
 * because DebugButton writes them to the log.
 */
using HushPatrol.Game.Foundation;
using HushPatrol.Game.Foundation.Enums;
using HushPatrol.Game.Foundation.Progress;

namespace HushPatrol.Game.Debug.Panels;

/// <summary>Acts on the chosen character.</summary>
public sealed class UpgradeCharacterDebug : DebugPanel
{
    private static CharacterProgressService Characters => ServiceLocator.ProgressServices.CharacterProgressService;
    private static CharacterType Current => Characters.GetCurrentCharacterType();

    /// <summary>Free of charge.</summary>
    public static bool UpgradeCharacter() => ServiceLocator.CharacterUpgradeService.TryUpgradeCharacter(Current);

    public static int GetCharacterLevel() => Characters.GetCharacterCurrentLevel(Current);

    public static long GetActualHealthPoints() => ServiceLocator.CharacterStatsService.GetActualHealthPointsForCurrentCharacter();

    /// <summary>
    /// Null when there is no price data for a next upgrade, and DebugButton then logs nothing.
    /// </summary>
    public static long? GetNextUpgradePrice() => ServiceLocator.CharacterUpgradeService.GetNextUpgradePriceData(Current)?.Price;
}
