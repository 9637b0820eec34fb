using HushPatrol.Kit.Dialogs;

namespace HushPatrol.Game.Meta.Chests;

/// <summary>The way into <see cref="OpenChestDialog"/> that keeps chests one at a time, and safe while it loads.</summary>
public sealed class ChestOpener(IDialogService dialogs)
{
    private const float PollSeconds = 0.1f;

    /// <summary>From <see cref="Open"/> until that dialog closes.</summary>
    public bool IsBusy { get; private set; }

    /// <summary>A single chest is the player's from this call on. One that starts a queue is his once he claims it.</summary>
    public void Open(OpenChestDialogArgs args)
    {
        IsBusy = true;
        args.OnClosed = (() => IsBusy = false) + args.OnClosed;
        args.FirstContents();
        dialogs.CallDialog(typeof(OpenChestDialog), args);
    }

    /// <summary>Acts at once if no chest is being opened, else after it, provided that the owner still exists.</summary>
    public async Routine WhenFree(Component owner, Action action)
    {
        while (IsBusy)
        {
            await Wait.Seconds(PollSeconds, owner);
        }

        action();
    }
}
