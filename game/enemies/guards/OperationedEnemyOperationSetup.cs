using HushPatrol.Game.Foundation.Enums;

namespace HushPatrol.Game.Enemies.Guards;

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

    /// <summary>The two flags exclude each other, since they follow from what the step names.</summary>
    public bool IsMovable => OperationType == OperationType.MOVABLE;

    public bool IsRotatable => OperationType == OperationType.ROTATABLE;

    public OperationType OperationType =>
        TargetPosition is not null ? OperationType.MOVABLE : TargetAngle is not null
            ? OperationType.ROTATABLE
            : OperationType.NONE;
}
