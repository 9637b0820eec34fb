using HushPatrol.Game.Actors.Entities;
using HushPatrol.Game.Enemies.Guards;
using HushPatrol.Game.Missions.Loop;

namespace HushPatrol.Game.Enemies.Alarms;

/// <summary>Sets up the guards placed under it, and counts the living.</summary>
public sealed class PatrolArea : AbstractEntitySecondPeriod
{
    private readonly List<EnemyEntity> _aliveEnemies = [];

    [Authored] private PatrolConfig _config = new();

    public event Action? EnemyKilled;
    public event Action? AllEnemiesDestroyed;

    public override int Order => StageOrder.Threats;

    [Authored]
    public AlarmSystem? AlarmSystem { get; private set; }

    public IReadOnlyList<EnemyEntity> AliveEnemies => _aliveEnemies;

    /// <summary>The size of the area's box; its guards are found by the hierarchy, not by it.</summary>
    public Vector3 AreaSize => _config.AreaSize;

    /// <summary>The guard whose death was the latest; gone as an actor, but his body lies where he fell.</summary>
    public EnemyEntity? LastKilled { get; private set; }
    public int ActiveEnemiesCount => _aliveEnemies.Count;
    public bool IsCleared => _aliveEnemies.Count == 0;

    /// <summary>Sets up the active guards under it, in the order in which they stand in the hierarchy.</summary>
    public void InitializeArea()
    {
        foreach (var guard in SceneObject.FindAllInChildren<EnemyEntity>())
        {
            guard.Killed += OnEnemyDestroyed;
            guard.Initialize(this);
            if (!_aliveEnemies.Contains(guard))
            {
                _aliveEnemies.Add(guard);
            }
        }
    }

    protected override void OnFirstFrame() => InitializeArea();

    private void OnEnemyDestroyed(AbstractEntity entity)
    {
        var guard = entity as EnemyEntity;
        guard?.Killed -= OnEnemyDestroyed;
        if (guard is not null && _aliveEnemies.Remove(guard))
        {
            LastKilled = guard;
            EnemyKilled?.Invoke();
        }

        if (IsCleared)
        {
            AllEnemiesDestroyed?.Invoke();
        }
    }
}

[Authored]
public sealed class PatrolConfig
{
    public Vector3 AreaSize { get; init; }
}
