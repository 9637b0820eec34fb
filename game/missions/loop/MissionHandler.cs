/*
 * Drives a stage through its phases, from the arrival of the car to the loading of the next scene.
 * The car's appearance installs the player, whose initialization opens the start gate, and the
 * HUD's GameStarted begins play. Completion, death or the closing of the game then leads to
 * EndStage, which reports the result once. Except when the game closes, the shutter is drawn and
 * its Show event calls ReloadLevel. Phase is the shared guard: late callbacks check it and do
 * nothing when the stage has moved on.
 */
using HushPatrol.Engine.Cameras;
using HushPatrol.Game.Actors.Player;
using HushPatrol.Game.Foundation;
using HushPatrol.Game.Foundation.Enums;
using HushPatrol.Game.Foundation.Helpers;
using HushPatrol.Game.Foundation.Models;
using HushPatrol.Game.Foundation.Progress;
using HushPatrol.Game.Foundation.Signals;
using HushPatrol.Game.Interface.Canvases;
using HushPatrol.Game.Interface.Finish;
using HushPatrol.Game.Interface.Hud;
using HushPatrol.Game.Meta.Ads;
using HushPatrol.Game.Meta.Roulette;
using HushPatrol.Game.Meta.Roulette.Views;
using HushPatrol.Game.Missions.Kinds;
using HushPatrol.Kit.Hosting;
using HushPatrol.Kit.Signals;
using R3;

namespace HushPatrol.Game.Missions.Loop;

/// <summary>
/// Runs one stage: brings the player in, holds the level until he starts, and loads the next scene however it ends.
/// </summary>
public sealed class MissionHandler : Component
{
    public const float PlayDistance = 16;

    private const float ArrivalDistance = 18;
    private const float ShutterOpeningSeconds = 1;
    private const float StartGateDelay = 0.5f;
    private const float MovementHelpDelay = 0.75f;
    private const float ZoomInSeconds = 1;
    private const float RouletteDelay = 0.25f;

    [Authored] private Transform _playerParent = null!;
    [Authored] private Transform _spawnPlayerPosition = null!;
    [Authored] private PlayerSpawnCar _playerSpawnCar = null!;
    [Authored] private CameraBrain _cameraBrain = null!;

    /// <summary>
    /// The running zoom, kept so that a new one can stop it; otherwise two would write the camera
    /// distance in turn.
    /// </summary>
    private IDisposable? _cameraDistanceChangeDisposable;
    private IDisposable? _movementHelpDelayDisposable;
    /// <summary>
    /// Null until play starts, which makes SubMissionGameplayTime 0. With a start at 1000 ticks and
    /// the clock at 1500 it gives 500; a clock set back to 900 gives 0, not -100.
    /// </summary>
    private long? _subMissionStartTime;
    /// <summary>
    /// Both flags are read on the first frame and kept, because closing the roulette clears them in
    /// Progress while this stage is still running.
    /// </summary>
    private bool _isNewMission;
    private bool _isNewLocation;

    public override int Order => StageOrder.Loop;

    [Authored]
    public PlayerInstaller PlayerInstaller { get; private set; } = null!;

    [Authored("virtualCamera")]
    public FollowCamera CameraFraming { get; private set; } = null!;

    public SubMissionInstance SubMission { get; private set; } = null!;
    public StagePhase Phase { get; private set; }
    public Vector3 SpawnPoint => _spawnPlayerPosition.Position;

    /// <summary>Ticks since the player started the stage; 0 before that.</summary>
    public long SubMissionGameplayTime => Math.Max(0, (GameTime.LocalNow.Ticks - _subMissionStartTime) ?? 0);

    private static ISignalBusService Signals => Core.Instance.SignalBusService;
    private static MissionProgressService Progress => ServiceLocator.ProgressServices.MissionProgressService;
    private static ActualMissionData Place => Progress.ActualMissionData;
    private static CanvasShutter Shutter => ServiceLocator.CanvasesHolder.CanvasShutter;
    private static MainCanvasController Hud => ServiceLocator.CanvasesHolder.MainCanvasController;
    private static bool IsTutorialBehind => ServiceLocator.TutorialService.IsTutorialLevelsCleared();
    private static bool IsPoliceDepartment => Place.CurrentLocationData.LocationType == LocationType.POLICE_DEPARTMENT;
    private static GameplayDevelopmentAnalyticsModel Statistics =>
        Core.Instance.DataService.Models.Resolve<GameplayDevelopmentAnalyticsModel>();

    /// <summary>The key under which the current stage's attempts and rebirths are counted.</summary>
    public static string GetCurrentLevelIndex() =>
        $"{Place.CurrentLocationData.Index}{Place.CurrentMissionConfig.Index}{Place.CurrentSubMissionData.Index}";

    /// <summary>On real time, in place of any change under way.</summary>
    public void AnimateCameraDistance(float from, float to, float seconds)
    {
        _cameraDistanceChangeDisposable?.Dispose();
        _cameraDistanceChangeDisposable = RX.DoValue(from, to, seconds).Subscribe(distance => CameraFraming.Distance = distance);
    }

    /// <summary>
    /// Covers the screen at once, before the first frame sets the stage up. A stage without a
    /// sub-mission among its children fails here, not later in play.
    /// </summary>
    protected override void OnWake()
    {
        SubMission = SceneObject.FindInChildren<SubMissionInstance>()
            ?? throw new InvalidOperationException("The stage has no sub-mission");
        ServiceLocator.CanvasesHolder.Activate();
        Shutter.ShowShutter(instant: true);
    }

    protected override void OnFirstFrame()
    {
        ServiceLocator.MainMusicSource.Init();
        Hud.GetMissionProgressView().Init(Progress);
        ServiceLocator.ServiceLocatorDestroy += OnServiceLocatorDestroy;
        InitializeMission();
        Signals.Subscribe<PlayerKilledSignal>(OnPlayerKilled);
        (_isNewMission, _isNewLocation) = (Progress.IsNewMission(), Progress.IsNewLocation());
        if (_isNewLocation)
        {
            Progress.ClearImprovedWeaponName();
        }

        Hud.GameStarted += OnNewMissionLaunched;
        Shutter.Hide += ShowInterstitial;
    }

    /// <summary>
    /// The HUD, the shutter and the bus are reached through shared services, so a handler left on
    /// them could call into a destroyed stage. Removing one that was never added does nothing.
    /// </summary>
    protected override void OnDestroy()
    {
        _cameraDistanceChangeDisposable?.Dispose();
        ServiceLocator.ServiceLocatorDestroy -= OnServiceLocatorDestroy;
        Signals.Unsubscribe<PlayerKilledSignal>(OnPlayerKilled);
        Hud.GameStarted -= OnNewMissionLaunched;
        Shutter.Show -= ReloadLevel;
        Shutter.Hide -= ShowInterstitial;
    }

    private static void ShowInterstitial() => ServiceLocator.AdsService.PlayInterstitial(AdsPlaceType.intersititial_before_level);

    /// <summary>
    /// Lets the stage be started by the joystick in place of the start button.
    /// </summary>
    private static void AwaitFirstMove()
    {
        Hud.EnableJoystick();
        Hud.DisableStartButton();
        Hud.ListenJoystick();
    }

    private void InitializeMission()
    {
        CameraFraming.Distance = ArrivalDistance;
        // There is no player yet, so the camera waits on the spawn point until OnCarAppeared gives
        // it the hero.
        CameraFraming.Target = _spawnPlayerPosition;
        // Subscribed before the animation starts, so that even an immediate Appeared is caught.
        _playerSpawnCar.Appeared += OnCarAppeared;
        _playerSpawnCar.PlayAppearAnimation();
        InstallSubMission();
        // The stage stays paused behind the opening shutter until OnNewMissionLaunched, or the
        // closing of the roulette, continues it.
        ServiceLocator.PauseService.Pause();
        Shutter.HideShutter(ShutterOpeningSeconds, instant: false);
    }

    private void InstallSubMission()
    {
        SubMission.InjectStartingCar(_playerSpawnCar);
        SubMission.Setup(this);
        SubMission.SubMissionCompleted += OnSubMissionComplete;
        // Counts one attempt for each time a stage is set up, so a reload after a rebirth adds
        // another.
        Statistics.AddStageAttempts(GetCurrentLevelIndex());
    }

    private void OnCarAppeared()
    {
        // Taken off first, so that a repeated appearance can't install a second player.
        _playerSpawnCar.Appeared -= OnCarAppeared;
        var player = PlayerInstaller.InstallPlayer(_playerParent, SpawnPoint);
        player.Initialize(() => RX.Delay(StartGateDelay, OnPlayerInitialized).OwnedBy(this));
        CameraFraming.Target = player.Transform;
    }

    private void OnPlayerInitialized()
    {
        // The stage can end during the start delay, for example when the game closes, and must not
        // be brought back to the gate.
        if (Phase != StagePhase.Arriving)
        {
            return;
        }

        Phase = StagePhase.AtStartGate;
        // During the tutorial levels the movement help shows at once and there is no start button,
        // whether the mission is new or not.
        if (!IsTutorialBehind)
        {
            Hud.HideCanvasStuff(showProgressView: true);
            Hud.EnableMovementHelp();
            AwaitFirstMove();
            return;
        }

        if (_isNewMission)
        {
            // Off and on again, so that the button comes in afresh.
            Hud.DisableStartButton();
            Hud.EnableStartButton();
            Hud.ListenStartButton();
        }
        else
        {
            AwaitFirstMove();
            // Kept so that a player who starts within the 0.75 seconds never sees the help;
            // OnNewMissionLaunched disposes of it.
            _movementHelpDelayDisposable = RX.Delay(MovementHelpDelay, Hud.EnableMovementHelp).OwnedBy(this);
        }

        Hud.ShowCanvasStuff(showProgressView: !IsPoliceDepartment);
    }

    private void OnNewMissionLaunched()
    {
        // A start counts only at the gate and with a player installed, so a second GameStarted
        // changes nothing.
        if (Phase != StagePhase.AtStartGate || PlayerInstaller.Player is not { } player)
        {
            return;
        }

        Phase = StagePhase.Playing;
        _subMissionStartTime = GameTime.LocalNow.Ticks;
        _movementHelpDelayDisposable?.Dispose();
        // Moves the camera from 18 to 16 in one second. It runs on real time, so it isn't held up
        // when the roulette keeps the stage paused.
        AnimateCameraDistance(ArrivalDistance, PlayDistance, ZoomInSeconds);
        if (_isNewLocation)
        {
            Signals.Fire(new LocationStarted(Place.CurrentLocationData.Index));
            Progress.ClearImprovedWeaponName();
        }

        if (_isNewMission)
        {
            Signals.Fire(new LevelStarted(Place.CurrentMissionConfig.Index));
        }

        // The shop opens only for a new mission, after the tutorial and outside the police
        // department. In that case the pause stays on, and OnRouletteDialogClosed is what lifts
        // it.
        if (_isNewMission && IsTutorialBehind && !IsPoliceDepartment)
        {
            ShowRouletteDialog(player);
        }
        else
        {
            ServiceLocator.PauseService.Continue();
        }

        // Runs in both cases, so the sub-mission is entered even while the roulette still holds
        // the pause.
        SubMission.EnterMission(player);
        Signals.Fire(new StageStarted(Place.CurrentSubMissionData.Index, Place.CurrentSubMissionData.SubMissionActivity));
        Hud.DisableMovementHelp();
        Hud.EnableJoystick();
    }

    private void ShowRouletteDialog(PlayerEntity player)
    {
        // The pause does not hold every guard and trap, and a hero who is shopping can't step aside.
        player.IgnoreDamage = true;
        player.Movement.DispatchControlling(withMovement: false);
        RX.Delay(RouletteDelay, () => RouletteStoreDialog.Open(RouletteStoreType.BEFORE_LEVEL_SHOP, OnRouletteDialogClosed))
            .OwnedBy(this);
    }

    private void OnRouletteDialogClosed()
    {
        // Closing the dialog resumes play only if the stage is still being played. ReloadLevel
        // closes dialogs as well, but by then the phase is Leaving and the new-mission flags stay
        // as they are.
        if (Phase == StagePhase.Playing && PlayerInstaller.Player is { } player)
        {
            player.IgnoreDamage = false;
            player.Movement.RemoveControllingDispatching();
            Progress.SetNewLocationStatus(false);
            Progress.SetNewMissionStatus(false);
            ServiceLocator.PauseService.Continue();
        }
    }

    private void OnSubMissionComplete()
    {
        // Completion counts only during play, so a hero who is already dead can't win, and a
        // second completion is ignored.
        if (Phase != StagePhase.Playing || PlayerInstaller.Player is not { } player)
        {
            return;
        }

        player.IgnoreDamage = true;
        player.Health.SetImmortal(true);
        // EndStage comes before CompleteStage, so the finish signal is built from the player's
        // place as it was during the stage, before the ledger acts on it.
        EndStage("win");
        SubMission.SubMissionCompleted -= OnSubMissionComplete;
        ServiceLocator.RewardLedger.CompleteStage();
        _cameraBrain.Enabled = SubMission.CameraFollowsFinish;
        SubMission.FinishMission(player);
        // The sub-mission sets how long its finish is seen before the shutter starts to close.
        RX.Delay(SubMission.ShutterDelay, ShowCompleteShutter).OwnedBy(this);
    }

    private void OnPlayerKilled(PlayerKilledSignal signal)
    {
        // Relies on the order of StagePhase: Dead and Leaving turn the signal away, while the
        // three phases before them let it through. A death before the start gate therefore counts
        // too.
        if (Phase >= StagePhase.Dead || FinishLevelDialog.IsFinishDialogActive)
        {
            return;
        }

        // Has to be set before the extra life is spent, since OnChosenRebirth acts only in the
        // Dead phase.
        Phase = StagePhase.Dead;
        // An extra life is used up without asking: the stage goes straight to rebirth and the
        // dialog is not called.
        if (Progress.HaveExtraLife())
        {
            Progress.SetExtraLifeStatus(false);
            OnChosenRebirth();
            return;
        }

        Core.Instance.DialogService.CallDialog(
            typeof(FinishLevelDialog),
            new FinishLevelDialogArgs { RebirthAction = OnChosenRebirth, LoseAction = OnChosenLoseMissionProgress });
    }

    private void OnChosenRebirth()
    {
        // EndStage moves the phase on to Leaving, so of the dialog's two choices only the first
        // one made takes effect.
        if (Phase == StagePhase.Dead)
        {
            Statistics.AddStageRebirth(GetCurrentLevelIndex());
            EndStage("rebirth");
            // Unlike a loss, a rebirth restores the character's condition and does not roll the
            // mission back.
            ServiceLocator.ProgressServices.CharacterProgressService.RestoreActualCondition();
            _cameraBrain.Enabled = false;
            ShowCompleteShutter();
        }
    }

    private void OnChosenLoseMissionProgress()
    {
        if (Phase == StagePhase.Dead)
        {
            // Reported before RollbackMission, because EndStage reads the current sub-mission from
            // the very progress that is about to be rolled back.
            EndStage("lose");
            Progress.RollbackMission();
            _cameraBrain.Enabled = false;
            ShowCompleteShutter();
        }
    }

    // A stage whose reward has been taken is won, and the ledger moves the player on as the game quits.
    private void OnServiceLocatorDestroy() => EndStage(SubMission.IsRewardTaken ? "win" : "game_closed");

    /// <summary>
    /// Has no guard of its own, so callers check the phase first; the closing of the game is
    /// covered by the unsubscription below. The reason goes out in the signal as it is.
    /// </summary>
    private void EndStage(string reason)
    {
        Phase = StagePhase.Leaving;
        // Once a result has been reported, closing the game must not report a second one.
        ServiceLocator.ServiceLocatorDestroy -= OnServiceLocatorDestroy;
        var stage = Place.CurrentSubMissionData;
        Signals.Fire(new StageFinish(stage.Index, reason, SubMissionGameplayTime, stage.SubMissionActivity));
    }

    private void ShowCompleteShutter()
    {
        // Subscribed only now, because OnWake shows the shutter too and that must not load a
        // scene. It comes before ShowShutter so that the event can't be missed.
        Shutter.Show += ReloadLevel;
        Shutter.ShowShutter(instant: false);
    }

    /// <summary>Clears this stage away and loads the one at the player's place on the road-map.</summary>
    public void ReloadLevel()
    {
        // The shutter is shared, so without this the next time it closed it would call this
        // stage's handler again.
        Shutter.Show -= ReloadLevel;
        Hud.DisableJoystick();
        Hud.DisableMovementHelp();
        Core.Instance.DialogService.CloseAllDialogs();
        Signals.Fire(new LevelClearingSignal());

        // A stage that ended while it was held must not leave the next one unable to pause.
        ServiceLocator.PauseService.Continue();
        Tweener.KillSceneTweens();
        ServiceLocator.GameScenesLoader.LoadNextSceneNotAsync();
    }
}

/// <summary>A stage only ever moves down this list, which is why it ends once.</summary>
public enum StagePhase
{
    /// <summary>
    /// The order of the members is part of the logic, since OnPlayerKilled compares with Dead. A
    /// new phase in which the hero can still die belongs above Dead.
    /// </summary>
    Arriving,
    AtStartGate,
    Playing,

    /// <summary>Waiting for the choice between rebirth and loss.</summary>
    Dead,

    Leaving,
}
