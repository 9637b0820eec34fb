using HushPatrol.Game.Foundation;

namespace HushPatrol.Tools.Headless;

/// <summary>The steps of a player at a stage's start gate.</summary>
public static class StagePlay
{
    /// <summary>Waits until the stage's gate awaits the player, and starts the stage.</summary>
    public static HeadlessGame StartStage(this HeadlessGame game)
    {
        var hud = ServiceLocator.CanvasesHolder.MainCanvasController;
        game.RunUntil(() => hud.IsAwaitingStart);
        hud.StartGame();
        return game;
    }
}
