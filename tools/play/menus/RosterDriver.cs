using HushPatrol.Game.Meta.Characters;
using HushPatrol.Tools.Headless;

namespace HushPatrol.Tools.Play.Menus;

/// <summary>Unlocks whoever is ready, then opens the favourite's card; so too when the tutorial allows nothing else.</summary>
public sealed class RosterDriver : DialogDriver<ChooseCharacterDialog>
{
    protected override IEnumerable<Component?> Choices(ChooseCharacterDialog dialog)
    {
        var cards = dialog.SceneObject.FindAllInChildren<ChooseCharacterView>();
        if (cards.Find(card => Career.CanUnlock(card.CharacterType)) is { } ready)
        {
            return [ready.ButtonNamed("Unlock")];
        }

        // The cards come one by one, and that of someone to unlock may be still to come.
        if (Career.CallsForRoster && !Career.FavouriteNeedsAttention && dialog.CloseButton is { IsLive: true })
        {
            return [];
        }

        var mustOpen = Career.FavouriteNeedsAttention || dialog.CloseButton is not { IsLive: true };
        return [mustOpen ? cards.Find(card => card.CharacterType == Career.Favourite)?.ButtonNamed("Open") : dialog.CloseButton];
    }
}
