/*
 * Chooses between the win view and the lose view and wires their buttons to the caller's actions.
 * Waking turns both views off and raises the presence flag; Show waits for the opening animation,
 * and only then does SetupView read the args and fill the one view needed. The callbacks it hands
 * out end in Hide, which lowers the flag again.
 */
using HushPatrol.Game.Foundation;
using HushPatrol.Game.Foundation.Helpers;
using HushPatrol.Kit.Dialogs;

namespace HushPatrol.Game.Interface.Finish;

/// <summary>Ends a stage: the caught target's file after a win, or the choice between rebirth and loss after a death.</summary>
public sealed class FinishLevelDialog : DialogView
{
    [Authored] private FinishLevelLoseView _loseView = null!;
    [Authored] private FinishLevelWinView _winView = null!;

    /// <summary>From the moment that one wakes until it hides.</summary>
    public static bool IsFinishDialogActive
    {
        get => PerApplication<Presence>.Value.IsActive;
        private set => PerApplication<Presence>.Value.IsActive = value;
    }

    public override void Show()
    {
        base.Show();
        Transform.PopIn();
        ShowingAnimationFinished += SetupView;
    }

    public override void Hide()
    {
        IsFinishDialogActive = false;
        base.Hide();
    }

    public void CloseDialog() => Hide();

    protected override void OnWake()
    {
        base.OnWake();
        _loseView.SceneObject.SetActive(false);
        _winView.SceneObject.SetActive(false);
        IsFinishDialogActive = true;
    }

    private void SetupView()
    {
        // With no args, IsWin is false and the actions are null, so the lose view appears and its
        // callbacks only hide the dialog.
        var args = GetArgs<FinishLevelDialogArgs>() ?? new FinishLevelDialogArgs();
        var progress = ServiceLocator.ProgressServices.MissionProgressService;
        if (args.IsWin)
        {
            _winView.SetupView(progress);
            _winView.RewardTaken += args.RewardTakenAction;
            _winView.OwedReward = args.OwedReward;
            // Set after SetupView, as the view reads the progress service stored there to pick the
            // route. A null action plus Hide is just Hide.
            _winView.SetContinueCallback(args.ContinueAction + Hide);
        }
        else
        {
            _loseView.SetupView(progress);
            _loseView.SetCallbacks(rebirth: args.RebirthAction + Hide, lose: args.LoseAction + Hide);
        }
    }

    private sealed class Presence
    {
        public bool IsActive { get; set; }
    }
}
