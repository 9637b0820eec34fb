using HushPatrol.Engine.Ui;
using HushPatrol.Game.Meta.Chests;

namespace HushPatrol.Tools.Headless;

/// <summary>The steps of a player in the chest dialog.</summary>
public static class ChestPlay
{
    /// <summary>Long enough for a button to pop in, and for the rewards to be rolled.</summary>
    private const double SettleSeconds = 0.8;

    /// <summary>Waits until the dialog offers that button and it has come to rest.</summary>
    public static Button AwaitChestButton(this HeadlessGame game, string name)
    {
        var button = game.WaitForDialog<OpenChestDialog>().ButtonNamed(name);
        game.RunUntil(() => button.IsLive);
        game.Run(SettleSeconds);
        return button;
    }

    public static void TapChestButton(this HeadlessGame game, string name) => game.Finger.Tap(game.AwaitChestButton(name));

    /// <summary>Taps an opened chest until its total can be claimed.</summary>
    /// <returns>The number of taps.</returns>
    public static int EmptyChest(this HeadlessGame game)
    {
        var dialog = game.Get<OpenChestDialog>();
        var (next, claim) = (dialog.ButtonNamed("Next"), dialog.ButtonNamed("Continue"));
        for (var taps = 0; ; taps++)
        {
            game.RunUntil(() => next.IsLive || claim.IsLive);
            if (claim.IsLive)
            {
                return taps;
            }

            game.Finger.Tap(next);
        }
    }
}
