using HushPatrol.Game.Actors.Entities;
using HushPatrol.Game.Enemies.Guards;
using HushPatrol.Game.Missions.Loop;

namespace HushPatrol.Game.Enemies.Alarms;

/// <summary>Sets up the guards placed under it, and counts the living.</summary>
public sealed class PatrolArea : AbstractEntitySecondPeriod
{
    private readonly List<EnemyEntity> _aliveEnemies = [];

    public event Action? EnemyKilled;
    public event Action? AllEnemiesDestroyed;

    public override int Order => StageOrder.Threats;

    [Authored]
    public AlarmSystem? AlarmSystem { get; private set; }

    public IReadOnlyList<EnemyEntity> AliveEnemies => _aliveEnemies;
    public int ActiveEnemiesCount => _aliveEnemies.Count;
    public bool IsCleared => _aliveEnemies.Count == 0;

    protected override void OnFirstFrame()
    {
        foreach (var guard in SceneObject.FindAllInChildren<EnemyEntity>())
        {
            guard.Killed += OnEnemyDestroyed;
            guard.Initialize(this);
            _aliveEnemies.Add(guard);
        }
    }

    private void OnEnemyDestroyed(AbstractEntity entity)
    {
        _aliveEnemies.Remove((EnemyEntity)entity);
        EnemyKilled?.Invoke();
        if (IsCleared)
        {
            AllEnemiesDestroyed?.Invoke();
        }
    }
}
