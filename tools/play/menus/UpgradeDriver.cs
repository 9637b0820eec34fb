/*
 * Closes the card once the favourite needs nothing. Until then it pages right to him, puts him on
 * duty, and only then spends on upgrades.
 */
using HushPatrol.Game.Meta.Characters;
using HushPatrol.Tools.Headless;

namespace HushPatrol.Tools.Play.Menus;

public sealed class UpgradeDriver : DialogDriver<UpgradeCharacterDialog>
{
    protected override IEnumerable<Component?> Choices(UpgradeCharacterDialog dialog) =>
    [
        !Career.FavouriteNeedsAttention ? dialog.CloseButton
        : dialog.DisplayedCharacter != Career.Favourite ? dialog.ButtonNamed("Right")
        : dialog.ButtonNamed(Career.Favourite != Career.OnDuty ? "Choose" : "Upgrade"),
    ];
}
