/*
 * Wires the lose form's two buttons and keeps drawing the eye to rebirth. SetupView shows the
 * title, pops the form in, starts the progress strip and the repeating bounce; SetCallbacks then
 * supplies what the buttons run. The callbacks are read at the press, so they may be set after the
 * buttons are wired.
 */
using HushPatrol.Engine.Ui;
using HushPatrol.Game.Foundation;
using HushPatrol.Game.Foundation.Helpers;
using HushPatrol.Game.Foundation.Progress;
using HushPatrol.Game.Interface.Hud;
using HushPatrol.Game.Meta.Ads;

namespace HushPatrol.Game.Interface.Finish;

/// <summary>Shows how far the mission had come, and offers to keep that for a video.</summary>
public sealed class FinishLevelLoseView : FinishLevelResultView
{
    private const float CallOutInterval = 3;

    [Authored] private MissionProgressView _missionProgressView = null!;
    [Authored] private Button _rebirthButton = null!;
    [Authored] private Button _loseButton = null!;

    private Action? _rebirthCallback;
    private Action? _loseCallback;

    public override void SetupView(MissionProgressService missionProgressService)
    {
        base.SetupView(missionProgressService);
        Transform.PopIn();
        _missionProgressView.Init(missionProgressService);
        _missionProgressView.Show(instant: false, withBounce: true);
        _rebirthButton.Clicked += RebirthPlayer;
        _loseButton.Clicked += RollbackMissionProgress;
        RX.LoopedTimer(CallOutInterval, CallOutInterval, CallOut).OwnedBy(this);
    }

    public void SetCallbacks(Action rebirth, Action lose) => (_rebirthCallback, _loseCallback) = (rebirth, lose);

    /// <summary>
    /// The callback is handed to the ad service rather than run here, so the service decides when
    /// it runs.
    /// </summary>
    private void RebirthPlayer() => ServiceLocator.AdsService.PlayRewarded(AdsPlaceType.level_rebirth, _rebirthCallback);

    /// <summary>
    /// Changes no progress itself; it runs the lose callback, or nothing while none is set.
    /// </summary>
    private void RollbackMissionProgress() => _loseCallback?.Invoke();

    private void CallOut() => _rebirthButton.Transform.BounceAnimation(bounceValue: 0.825f, duration: 0.3f, repeatingCount: 2);
}
