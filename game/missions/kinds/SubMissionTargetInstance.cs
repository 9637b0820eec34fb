/*
 * Plays the target's introduction on entry, then leaves the fight to the player. When all areas
 * are clear the base class slows time, and the end of that effect opens the chests. The first
 * claimed prize records the win and the rewards in the ledger, and closing the chests brings up
 * the finish dialog. Only the dialog's continue action reports the stage as completed, so the win
 * is owed before the stage is left.
 */
using HushPatrol.Engine.Cameras;
using HushPatrol.Game.Actors.Player;
using HushPatrol.Game.Actors.Vitals;
using HushPatrol.Game.Enemies.Alarms;
using HushPatrol.Game.Enemies.Guards;
using HushPatrol.Game.Foundation;
using HushPatrol.Game.Foundation.Configs;
using HushPatrol.Game.Foundation.Enums;
using HushPatrol.Game.Interface.Finish;
using HushPatrol.Game.Meta.Chests;
using HushPatrol.Game.Meta.Tutorial;
using HushPatrol.Game.Missions.Roadmap;
using HushPatrol.Kit.Hosting;

namespace HushPatrol.Game.Missions.Kinds;

/// <summary>A mission's last stage. It introduces the target; clearing every area gives his chests and the win.</summary>
public sealed class SubMissionTargetInstance : SubMissionInstance, ICheckable
{
    private const int IntroductionPriority = 5;
    private const int RestingPriority = -1;
    private const float CameraTravelSeconds = 0.75f;
    private const float TitleSeconds = 1.75f;
    private const float LookSeconds = 2;

    [Authored] private FollowCamera _virtualCamera = null!;
    [Authored] private OperationedPatrolEnemy _target = null!;
    [Authored] private HudTargetHealthView _hudTargetHealthView = null!;

    /// <summary>
    /// What the ledger returned for the target's reward; it stays 0 until the win is kept, and
    /// afterwards too if the configured count is not above zero.
    /// </summary>
    private long _targetReward;

    public override MissionActivity Activity => MissionActivity.TARGET;
    public override float ShutterDelay => 1;
    public override bool CameraFollowsFinish => true;

    private static MissionTargetsConfig Targets =>
        ServiceLocator.ProgressServices.MissionProgressService.ActualMissionData
            .CurrentMissionConfig.MissionConfig.GetTargetsConfig();

    public override void EnterMission(PlayerEntity playerEntity)
    {
        // Subscribed before the base call, because that call can itself start the slow motion if
        // every area is already clear.
        ScalingComplete += OnScalingComplete;
        base.EnterMission(playerEntity);
        _hudTargetHealthView.Initialize(_target);
        _target.Killed += _ => _hudTargetHealthView.HideView();
        _ = Introduce();
    }

    public void Check(Problems problems)
    {
        // An empty list counts as listing every area, just as Setup treats it, but the target must
        // still sit under some area for his death to matter to the win.
        var isListed = _target.SceneObject.FindInParents<PatrolArea>() is { } area && (Areas.Count == 0 || Areas.Contains(area));
        problems.Require(_target.IsManualActivated, _target, "the target must be dormant");
        problems.Require(isListed, _target, "the target must be in a listed area");
    }

    protected override void OnAllAreasCleared()
    {
        // Set before the slow motion starts, so that the hero can't die between clearing the stage
        // and claiming his chests.
        PlayerEntity.Health.SetImmortal(true);
        base.OnAllAreasCleared();
    }

    // He may die at any point of it, of a blast or the hero's own fire; the hero is given back all the same.
    private async Routine Introduce()
    {
        // Control is taken for the whole introduction, 0.75 + 2 + 0.75 = 3.5 seconds, and given
        // back in FinishIntroducing.
        PlayerEntity.Movement.DispatchControlling(withMovement: false);
        _virtualCamera.Target = _target.Transform;
        (_virtualCamera.Priority, _virtualCamera.Enabled) = (IntroductionPriority, true);
        await Wait.Seconds(CameraTravelSeconds, this);
        OnCameraLookAtTarget();
        await Wait.Seconds(LookSeconds, this);
        ReturnCamera();
        await Wait.Seconds(CameraTravelSeconds, this);
        FinishIntroducing();
    }

    private void OnCameraLookAtTarget()
    {
        if (_target.IsAlive)
        {
            // The title is given 1.75 seconds, which fits within the two seconds the camera rests
            // on him.
            _target.ShowEnemyTitle(Targets.LocalizedTargetName, onComplete: null, onHideComplete: null, TitleSeconds);
        }
    }

    private void ReturnCamera() => (_virtualCamera.Priority, _virtualCamera.Enabled) = (RestingPriority, false);

    private void FinishIntroducing()
    {
        if (_target.IsAlive)
        {
            // He is dormant until now, which Check demands, so he doesn't act while the player has
            // no control.
            _target.Activate();
            _hudTargetHealthView.ShowView();
        }

        PlayerEntity.Movement.RemoveControllingDispatching();
    }

    /// <summary>
    /// Waits for the slow motion to end and then for the chest opener to be free before the dialog
    /// opens.
    /// </summary>
    private void OnScalingComplete() => _ = ServiceLocator.ChestOpener.WhenFree(this, OpenChests);

    /// <summary>
    /// The first configuration sets the chest type and the whole list feeds the queue, so the list
    /// must not be empty.
    /// </summary>
    private void OpenChests() => ServiceLocator.ChestOpener.Open(new OpenChestDialogArgs
    {
        ChestType = Targets.CustomConfiguration[0].ChestType,
        CanBeImprovement = true,
        IsCustomImprovableQueue = true,
        CustomImprovableQueueConfiguration = Targets.CustomConfiguration,
        OnClaimed = KeepWin,
        OnClosed = CallFinishLevelDialog,
    });

    // From the first prize on, the win, the target's reward and what the tutorial would have given are owed, all in the
    // same step as the prize, so that however the game ends the stage is behind the player and none of it is lost.
    private void KeepWin()
    {
        // Both the chest claim and the finish dialog call this method, so the flag keeps the win
        // and its rewards from being owed twice.
        if (IsRewardTaken)
        {
            return;
        }

        IsRewardTaken = true;
        var ledger = ServiceLocator.RewardLedger;
        ledger.OweWin();
        var (type, count) = (Targets.TargetRewardResourceType, Targets.TargetRewardResourceCount);
        if (count > 0)
        {
            _targetReward = ledger.Owe(type, count);
        }

        if (ServiceLocator.ProgressServices.MissionProgressService.IsFirstMission)
        {
            // The tutorial will not come round again.
            ledger.OweGameExtensions(TutorialCharacterUpgradeStep.Rewards);
        }
    }

    private void CallFinishLevelDialog()
    {
        // Keeps a second finish dialog from being opened over one that is already active.
        if (!FinishLevelDialog.IsFinishDialogActive)
        {
            // The owed reward is passed as a function, so the dialog reads the field when it asks,
            // even if KeepWin first runs from the dialog itself.
            Core.Instance.DialogService.CallDialog(typeof(FinishLevelDialog), new FinishLevelDialogArgs
            {
                IsWin = true,
                RewardTakenAction = KeepWin,
                OwedReward = () => _targetReward,
                ContinueAction = Notify,
            });
        }
    }
}
