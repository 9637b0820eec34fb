/*
 * Step takes the current mission, or null before there is one, and says whether menus have the
 * screen. If they do, it lifts the thumb and, at intervals, lets Act make one move: wait out an
 * advert, accept consent, answer a dialog or pass the gate. Each move is chosen from what is shown
 * at that moment, so one that fails is simply tried again.
 */
using HushPatrol.Desktop.Ads;
using HushPatrol.Game.Foundation;
using HushPatrol.Game.Foundation.Enums;
using HushPatrol.Game.Interface.Hud;
using HushPatrol.Game.Missions.Loop;
using HushPatrol.Kit.Consent;
using HushPatrol.Kit.Dialogs;
using HushPatrol.Kit.Hosting;
using HushPatrol.Tools.Headless;

namespace HushPatrol.Tools.Play.Menus;

/// <summary>Everything that is played by tapping: the consent view, the start gate and the dialogs.</summary>
public sealed class MenuPlayer(HeadlessGame game, Thumb thumb)
{
    private const double SecondsBetweenTaps = 0.35;

    private readonly IDialogDriver[] _drivers =
    [
        new FinishDriver(), new KeypadDriver(), new RouletteDriver(), new ChestDriver(), new RosterDriver(), new UpgradeDriver(),
        new ShopDriver(),
    ];

    private double _nextTap;

    public string Activity { get; private set; } = "";

    /// <returns>Whether a menu is up, so that there is no steering.</returns>
    public bool Step(MissionHandler? stage)
    {
        // The thumb is left alone here, since it may be holding the stick.
        if (stage is { Phase: not StagePhase.AtStartGate } && !Core.Instance.DialogService.HasActiveDialog)
        {
            return false;
        }

        // Done on each call, not just when a tap is due, so a press lasts no longer than until the
        // next call.
        thumb.Lift();
        if (game.Options.Clock.Seconds >= _nextTap)
        {
            _nextTap = game.Options.Clock.Seconds + SecondsBetweenTaps;
            Act(stage);
        }

        return true;
    }

    private void Act(MissionHandler? stage)
    {
        // An advert is checked first: whatever else is up, nothing is tapped while it shows.
        if (game.Find<HouseAdView>() is not null)
        {
            Activity = "sitting through an advert";
        }
        else if (stage is null)
        {
            Activity = "starting up";
            thumb.TryTap(game.Find<GdprView>()?.ButtonNamed("Accept"));
        }
        else if (Core.Instance.DialogService.HasActiveDialog)
        {
            Answer(game.Application.World.FindAll<DialogView>().LastOrDefault());
        }
        else
        {
            Activity = "at the start gate";
            PassGate(ServiceLocator.CanvasesHolder.MainCanvasController);
        }
    }

    private void PassGate(MainCanvasController hud)
    {
        var hasRoster = ServiceLocator.GameExtensionService.IsAvailable(GameExtensionType.CHARACTER_CHANGING);
        if (hasRoster && ServiceLocator.TutorialService.IsTutorialLevelsCleared() && Career.CallsForRoster)
        {
            thumb.TryTap(hud.ButtonNamed("Characters"));
        }
        else if (!thumb.TryTap(hud.ButtonNamed("Play")))
        {
            // If Play can't be tapped, a push up the stick is tried instead; the next Step lets go
            // of it.
            thumb.Steer(Vector2.UnitY);
        }
    }

    private void Answer(DialogView? dialog)
    {
        Activity = dialog?.GetType().Name ?? "a hidden dialog";
        // A dialog that no driver knows gets its close button. A driver's empty list is not null,
        // so it leads to scrolling and not to closing.
        var choices = dialog is null
            ? []
            : Array.Find(_drivers, driver => driver.Knows(dialog))?.Choices(dialog) ?? [dialog.CloseButton];
        // Any stops at the first tap that succeeds, so at most one choice is pressed.
        if (!choices.Any(thumb.TryTap))
        {
            // Most likely it is still on its way in. But all that is ever wanted from a list stands at its top.
            thumb.ScrollUp();
        }
    }
}
