using HushPatrol.Game.Enemies.States;

namespace HushPatrol.Game.Enemies.Guards;

/// <summary>A guard who repeats a list of walks and turns.</summary>
public sealed class OperationedPatrolEnemy : EnemyEntity
{
    [Authored] private List<OperationedEnemyOperationSetup> _configuration = [];

    /// <summary>Whether he stands, seeing nothing, until <see cref="Activate"/>.</summary>
    [Authored]
    public bool IsManualActivated { get; private set; }

    public IReadOnlyList<OperationedEnemyOperationSetup> Operations => _configuration;

    public void Activate()
    {
        // One who has been roused already stays on his guard.
        if (CurrentBehaviorState is null)
        {
            SwitchState<EnemyPatrolState>();
        }

        PatrolState.SetPaused(false);
    }

    protected override EnemyPatrolState CreatePatrolState() => new EnemyOperationedPatrolState(this, _configuration);

    protected override void InitializeStates()
    {
        if (!IsManualActivated)
        {
            base.InitializeStates();
        }
    }
}
