using HushPatrol.Game.Foundation;
using HushPatrol.Game.Meta.Roulette.Views;

namespace HushPatrol.Tools.Headless;

/// <summary>The steps that lead a player to a roulette.</summary>
public static class RoulettePlay
{
    private const double ArrivalLimit = 10;
    private const double SlideInSeconds = 0.6;
    private const double SpinSeconds = 1.6;
    private const float StickPush = 80;

    /// <summary>In a mission's first stage or a seller's: starts the stage, and returns as soon as its roulette is up.</summary>
    public static RouletteStoreDialog OpenRoulette(this HeadlessGame game)
    {
        var hud = ServiceLocator.CanvasesHolder.MainCanvasController;
        game.RunUntil(() => hud.IsAwaitingStart, ArrivalLimit);
        game.Run(SlideInSeconds);
        if (ServiceLocator.ProgressServices.MissionProgressService.IsNewMission())
        {
            game.Finger.Tap(hud.ButtonNamed("Play"));
        }
        else
        {
            game.Finger.Press(Vector2.Zero);
            game.Finger.DragBy(Vector2.UnitY * StickPush, frames: 3);
            game.Finger.Release();
        }

        return game.WaitForDialog<RouletteStoreDialog>();
    }

    /// <summary>Waits until the columns of a roulette just opened have stopped, and it can be skipped.</summary>
    /// <returns>The cards on offer, from the left.</returns>
    public static RouletteStoreItemView[] AwaitOffers(this HeadlessGame game)
    {
        game.Run(SpinSeconds);
        return [.. game.Get<RouletteScrollHandler>().Columns.Select(column => column.CorrectItemView)];
    }
}
