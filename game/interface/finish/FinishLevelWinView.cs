using HushPatrol.Engine.Ui;
using HushPatrol.Game.Foundation;
using HushPatrol.Game.Foundation.Audio;
using HushPatrol.Game.Foundation.Enums;
using HushPatrol.Game.Foundation.Helpers;
using HushPatrol.Game.Foundation.Progress;
using HushPatrol.Game.Meta.Characters;
using HushPatrol.Kit.Hosting;
using R3;

namespace HushPatrol.Game.Interface.Finish;

/// <summary>
/// Presents the target's file and the location's track one after the other, then flies the reward home on continuing.
/// </summary>
public sealed class FinishLevelWinView : FinishLevelResultView
{
    private const float CountDownSeconds = 0.5f;
    private const float ContinueDelay = 1;

    [Authored] private FinishLevelLocationProgressView _finishLevelLocationProgressView = null!;
    [Authored] private FinishLevelTargetFileView _finishLevelTargetFileView = null!;
    [Authored] private Button _continueButton = null!;

    private Action? _continueCallback;

    public event Action? RewardTaken;

    /// <inheritdoc cref="FinishLevelDialogArgs.OwedReward"/>
    public Func<long>? OwedReward { get; set; }

    public override void SetupView(MissionProgressService missionProgressService)
    {
        base.SetupView(missionProgressService);
        var (file, track) = (_finishLevelTargetFileView, _finishLevelLocationProgressView);
        file.SetupView(missionProgressService);
        track.SetupView(missionProgressService);
        track.Transform.SetScale(0);
        _continueButton.Transform.SetScale(0);
        _continueButton.Clicked += ApplyContinue;

        SoundType.TARGET_ELIMINATED.Play();
        file.Transform.PopIn(
            () => track.Transform.PopIn(() => track.OpenClearedMission(() => _continueButton.Transform.PopIn())));
    }

    /// <summary>After the first real mission, the way on leads through the upgrade tutorial and out of the roster.</summary>
    public void SetContinueCallback(Action onComplete) => _continueCallback = MissionProgressService.IsFirstMission
        ? () => ServiceLocator.TutorialService.ActivateTutorial(TutorialType.CHARACTER_UPGRADE, () => AfterRoster(onComplete))
        : onComplete;

    private static void AfterRoster(Action onComplete)
    {
        if (Core.Instance.DialogService.TryGetDialog<ChooseCharacterDialog>(out var roster))
        {
            roster.AddCustomCloseAction(onComplete);
        }
        else
        {
            onComplete();
        }
    }

    private void ApplyContinue()
    {
        _continueButton.Clicked -= ApplyContinue;
        RewardTaken?.Invoke();
        ApplyTargetGift();
        RX.Delay(ContinueDelay, () => _continueCallback?.Invoke()).OwnedBy(this);
    }

    private void ApplyTargetGift()
    {
        var target = MissionProgressService.ActualMissionData.CurrentMissionConfig.MissionConfig.GetTargetsConfig();
        var (type, count) = (target.TargetRewardResourceType, target.TargetRewardResourceCount);
        if (count <= 0)
        {
            return;
        }

        // It lands, and is credited, after the press; meanwhile the ledger keeps it whatever becomes of the game.
        var ledger = ServiceLocator.RewardLedger;
        var entry = OwedReward?.Invoke() is > 0 and var owed ? owed : ledger.Owe(type, count);

        // The counters slid away when the stage began, and the reward should be seen to land.
        ServiceLocator.CanvasesHolder.MainCanvasController.ShowCounters();
        ServiceLocator.UiAnimationsCreator.Animate(
            type, count, _finishLevelTargetFileView.RewardAnchor.Position, onComplete: () => ledger.Pay(entry));
        RX.DoValue(count, 0, CountDownSeconds).Subscribe(_finishLevelTargetFileView.ShowRewardCount).OwnedBy(this);
    }
}
