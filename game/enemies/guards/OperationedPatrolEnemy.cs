using HushPatrol.Game.Enemies.States;
using HushPatrol.Game.Foundation.Enums;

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

/// <summary>A walk when it names a marker, else a turn when it names an angle; then a wait.</summary>
public sealed class OperationedEnemyOperationSetup
{
    [Authored("to")]
    public Transform? TargetPosition { get; init; }

    /// <summary>A local yaw in degrees.</summary>
    [Authored("face")]
    public float? TargetAngle { get; init; }

    [Authored("over")]
    public float RotationDuration { get; init; } = 0.8f;

    [Authored]
    public Ease Ease { get; init; } = Ease.InOutSine;

    [Authored("wait")]
    public float DelayBeforeNextOperation { get; init; }

    public OperationType OperationType =>
        TargetPosition is not null ? OperationType.MOVABLE : TargetAngle is not null ? OperationType.ROTATABLE : OperationType.NONE;
}
