using HushPatrol.Desktop.Ads;
using HushPatrol.Game.Foundation;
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

    private readonly IDialogDriver[] _drivers = [new FinishDriver(), new KeypadDriver(), new RouletteDriver(), new ChestDriver()];
    private double _nextTap;

    public string Activity { get; private set; } = "";

    /// <returns>Whether a menu is up, so that there is no steering.</returns>
    public bool Step(MissionHandler? stage)
    {
        if (stage is { Phase: not StagePhase.AtStartGate } && !Core.Instance.DialogService.HasActiveDialog)
        {
            return false;
        }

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
            var dialog = game.Application.World.FindAll<DialogView>().LastOrDefault();
            Activity = dialog?.GetType().Name ?? "a hidden dialog";
            TapFirst(dialog is null ? [] : _drivers.FirstOrDefault(driver => driver.Knows(dialog))?.Choices(dialog) ?? [dialog.CloseButton]);
        }
        else
        {
            Activity = "at the start gate";
            if (!thumb.TryTap(ServiceLocator.CanvasesHolder.MainCanvasController.ButtonNamed("Play")))
            {
                thumb.Steer(Vector2.UnitY);
            }
        }
    }

    private void TapFirst(IEnumerable<Component?> choices) => thumb.TryTap(choices.FirstOrDefault(thumb.CanTap));
}
