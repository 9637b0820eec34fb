using HushPatrol.Kit.Dialogs;

namespace HushPatrol.Game.Interface.Finish;

/// <summary>The dialog closes itself after whichever of the actions the player chooses.</summary>
public sealed class FinishLevelDialogArgs : DialogArgs
{
    public bool IsWin { get; init; }

    /// <summary>Runs once the video has been watched.</summary>
    public Action? RebirthAction { get; init; }

    public Action? LoseAction { get; init; }

    public Action? ContinueAction { get; init; }

    /// <summary>Runs at the press that pays the reward, which may be long before <see cref="ContinueAction"/>.</summary>
    public Action? RewardTakenAction { get; init; }

    /// <summary>
    /// The reward's entry in the ledger, asked for after <see cref="RewardTakenAction"/>; with none, or 0, the press owes it.
    /// </summary>
    public Func<long>? OwedReward { get; init; }
}
