/*
 * Gives the badge a reason while a watched character is still locked but can be unlocked.
 */
using HushPatrol.Game.Foundation.Enums;

namespace HushPatrol.Game.Interface.Badges;

/// <summary>Shown while a locked character has all the parts that unlock them.</summary>
public sealed class UnlockCharactersSignView : CharacterSignView
{
    protected override bool IsWaiting(CharacterType character) =>
        !Progress.IsUnlocked(character) && Progress.IsCanBeUnlocked(character);

    /// <summary>
    /// Both events are needed: new parts can create the reason, and an unlock removes it.
    /// Unsubscribe must mirror this list.
    /// </summary>
    protected override void Subscribe()
    {
        Progress.CharacterUnlocked += OnCharacterProgress;
        Progress.CharacterPartsCountChanged += OnCharacterProgress;
    }

    protected override void Unsubscribe()
    {
        Progress.CharacterUnlocked -= OnCharacterProgress;
        Progress.CharacterPartsCountChanged -= OnCharacterProgress;
    }
}
