/*
 * Gives the badge a reason while a watched character is both unlocked and affordable to upgrade.
 */
using HushPatrol.Game.Foundation.Enums;

namespace HushPatrol.Game.Interface.Badges;

/// <summary>Shown while the wallet can pay for an unlocked character's next level.</summary>
public sealed class UpgradeCharactersSignView : CharacterSignView
{
    protected override bool IsWaiting(CharacterType character) =>
        Upgrades.ContainsResourcesToUpgrade(character) && Progress.IsUnlocked(character);

    protected override void Subscribe()
    {
        // Check is attached directly because this event passes no character; the other one passes
        // it and goes through OnCharacterProgress.
        Upgrades.AvailableToUpgradeCharactersDataChanged += Check;
        Progress.CharacterUnlocked += OnCharacterProgress;
    }

    protected override void Unsubscribe()
    {
        Upgrades.AvailableToUpgradeCharactersDataChanged -= Check;
        Progress.CharacterUnlocked -= OnCharacterProgress;
    }
}
