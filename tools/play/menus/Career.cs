/*
 * Works out each answer afresh from the progress, stats and upgrade services, and keeps no state.
 * The menu code builds on it: CallsForRoster sends the player to the roster, and
 * FavouriteNeedsAttention keeps him busy there.
 */
using HushPatrol.Game.Foundation;
using HushPatrol.Game.Foundation.Enums;
using HushPatrol.Game.Foundation.Progress;

namespace HushPatrol.Tools.Play.Menus;

/// <summary>What a player wants of the roster: everyone unlocked, the sturdiest on duty, and all tokens spent on them.</summary>
public static class Career
{
    /// <summary>
    /// The character on duty wins a tie: if two have 120 health, the one on duty stays the
    /// favourite and no pointless change is called for. First throws if nobody is unlocked.
    /// </summary>
    public static CharacterType Favourite => Unlocked
        .OrderByDescending(character => ServiceLocator.CharacterStatsService.GetActualHealthPointsForCharacter(character))
        .ThenByDescending(character => character == OnDuty)
        .First();

    public static IEnumerable<CharacterType> Unlocked => Everyone.Where(Progress.IsUnlocked);

    public static CharacterType OnDuty => Progress.GetCurrentCharacterType();

    public static bool CanUpgradeFavourite => ServiceLocator.CharacterUpgradeService.ContainsResourcesToUpgrade(Favourite);

    public static bool FavouriteNeedsAttention => CanUpgradeFavourite || Favourite != OnDuty;

    public static bool CallsForRoster => FavouriteNeedsAttention || Everyone.Any(CanUnlock);

    private static CharacterProgressService Progress => ServiceLocator.ProgressServices.CharacterProgressService;

    private static IEnumerable<CharacterType> Everyone => ServiceLocator.CharacterUpgradeService.GetAllAvailableCharacters();

    public static bool CanUnlock(CharacterType character) =>
        !Progress.IsUnlocked(character) && Progress.IsCanBeUnlocked(character);
}
