using HushPatrol.Game.Actors.Player;
using HushPatrol.Game.Enemies.Alarms;
using HushPatrol.Game.Enemies.Corpses;
using HushPatrol.Game.Foundation.Enums;
using HushPatrol.Game.Foundation.Helpers;
using HushPatrol.Game.Missions.Loop;

namespace HushPatrol.Game.Missions.Kinds;

/// <summary>
/// How a stage is won. Every kind watches the stage's patrol areas, and slows time when the last of them is cleared.
/// </summary>
public abstract class SubMissionInstance : Component
{
    private const float SlowMotionHoldSeconds = 1.1f;

    private readonly Dictionary<PatrolArea, Action> _areaListeners = [];

    [Authored] private SlowmoConfig _slowmoConfig = new();
    [Authored] private List<PatrolArea> _areas = [];
    [Authored] private SubMissionCanvas? _subMissionCanvas;

    private MissionHandler _missionHandler = null!;
    private TimeSlower? _timeSlower;
    private bool _hasBeenCleared;
    private PatrolArea? _lastCleared;

    public event Action? ScalingComplete;
    public event Action? SubMissionCompleted;

    public abstract MissionActivity Activity { get; }

    /// <summary>Seconds of game time from the win until the shutter starts to close.</summary>
    public abstract float ShutterDelay { get; }

    /// <summary>Whether the view goes on following once the stage is won.</summary>
    public virtual bool CameraFollowsFinish => false;

    /// <summary>The player has been paid for the win, so it stands even if he quits before the stage is left.</summary>
    public bool IsRewardTaken { get; protected set; }

    public IReadOnlyList<PatrolArea> Areas => _areas;

    protected PlayerEntity PlayerEntity { get; private set; } = null!;
    protected PlayerSpawnCar PlayerFirstSpawnCar { get; private set; } = null!;

    public void InjectStartingCar(PlayerSpawnCar car) => PlayerFirstSpawnCar = car;

    public virtual void Setup(MissionHandler missionHandler)
    {
        _missionHandler = missionHandler;

        // A stage that lists no areas means all that it has.
        _areas = _areas.Count > 0 ? _areas : Application.Current.World.FindAll<PatrolArea>();
    }

    public virtual void EnterMission(PlayerEntity playerEntity)
    {
        PlayerEntity = playerEntity;
        playerEntity.Health.SetImmortal(false);
        AddAreaListeners();
        AddStatisticListeners();

        // Areas that are empty from the start raise nothing, and a stage that is won by clearing them would never end.
        if (_areas.Count > 0)
        {
            TrySetSlowingTimeEffect();
        }
    }

    public virtual void FinishMission(PlayerEntity playerEntity)
    {
    }

    protected void Notify() => SubMissionCompleted?.Invoke();

    protected virtual void OnAllAreasCleared() => ScaleTime();

    protected override void OnDestroy()
    {
        if (_timeSlower is not null)
        {
            _timeSlower.Dispose();
            GameTime.Scale = 1;
        }

        RemoveAreaListeners();
        RemoveStatisticListener();
    }

    private void AddAreaListeners()
    {
        foreach (var area in _areas)
        {
            void OnAreaCleared()
            {
                _lastCleared = area;
                TrySetSlowingTimeEffect();
            }

            _areaListeners[area] = OnAreaCleared;
            area.AllEnemiesDestroyed += OnAreaCleared;
        }
    }

    private void RemoveAreaListeners()
    {
        foreach (var (area, listener) in _areaListeners)
        {
            area.AllEnemiesDestroyed -= listener;
        }

        _areaListeners.Clear();
    }

    private void AddStatisticListeners()
    {
        if (_subMissionCanvas is not { SubMissionEnemiesCounter: var counter })
        {
            return;
        }

        foreach (var area in _areas)
        {
            area.EnemyKilled += UpdateSubMissionStatistic;
        }

        counter.ShowCounter();
        UpdateSubMissionStatistic();
    }

    private void RemoveStatisticListener() => _areas.ForEach(area => area.EnemyKilled -= UpdateSubMissionStatistic);

    private void UpdateSubMissionStatistic() =>
        _subMissionCanvas?.SubMissionEnemiesCounter.UpdateCount(_areas.Sum(static area => area.ActiveEnemiesCount));

    private void TrySetSlowingTimeEffect()
    {
        if (!_hasBeenCleared && PlayerEntity.IsAlive && _areas.TrueForAll(static area => area.IsCleared))
        {
            _hasBeenCleared = true;
            OnAllAreasCleared();
        }
    }

    private void ScaleTime()
    {
        var seconds = _slowmoConfig.SlowMotionScalingDuration;
        _missionHandler.AnimateCameraDistance(MissionHandler.PlayDistance, _slowmoConfig.TargetCameraScaling, seconds);

        // The slow motion is there to show the last of them fall, who often lies at the edge of the view or beyond it;
        // so the view glides over to his body while time is slow, and back to the hero as it speeds up.
        if (_lastCleared?.LastKilled?.SceneObject.FindInChildren<EntityCorpseController>() is { } fallen)
        {
            _missionHandler.CameraFraming.Target = fallen.Body;
        }

        _timeSlower = new TimeSlower();
        _timeSlower.ToSlowTime(_slowmoConfig.TargetTimeScaling, seconds, WaitUnscaling);
    }

    private void WaitUnscaling() => RX.Delay(SlowMotionHoldSeconds, UnscaleTime, withNativeTimescale: false).OwnedBy(this);

    private void UnscaleTime()
    {
        var seconds = _slowmoConfig.SlowMotionUnscalingDuration;
        _missionHandler.CameraFraming.Target = PlayerEntity.Transform;
        _missionHandler.AnimateCameraDistance(_slowmoConfig.TargetCameraScaling, MissionHandler.PlayDistance, seconds);
        _timeSlower!.ToNormalTime(seconds, () =>
        {
            _timeSlower = null;
            ScalingComplete?.Invoke();
        });
    }

    [Authored]
    private sealed class SlowmoConfig
    {
        public float TargetCameraScaling { get; init; } = 13;
        public float TargetTimeScaling { get; init; } = 0.4f;
        public float SlowMotionScalingDuration { get; init; } = 0.25f;
        public float SlowMotionUnscalingDuration { get; init; } = 0.25f;
    }
}
