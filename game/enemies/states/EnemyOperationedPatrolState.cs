/*
 * Walks a guard through his list as a chain of callbacks: each walk or turn ends in a wait, and
 * the wait starts the next operation. Entering the state and SetPaused both lead to ApplyBehavior,
 * which begins the chain at the first operation.
 */
using HushPatrol.Game.Enemies.Guards;
using HushPatrol.Game.Foundation.Enums;

namespace HushPatrol.Game.Enemies.States;

/// <summary>Repeats its operations, from the first again after every pause or alert. It starts paused.</summary>
public sealed class EnemyOperationedPatrolState(EnemyEntity guard, IEnumerable<OperationedEnemyOperationSetup> setups)
    : EnemyPatrolState(guard)
{
    /// <summary>
    /// Steps that name neither a marker nor an angle are dropped here, along with their wait.
    /// </summary>
    private readonly OperationedEnemyOperationSetup[] _operations =
        [.. setups.Where(setup => setup.OperationType != OperationType.NONE)];
    private int _operationIndex;
    private bool _paused = true;

    public override void SetPaused(bool isPaused)
    {
        _paused = isPaused;
        // Outside this state only the flag is kept, for the next Enter to act on. Inside it, even
        // a walk back to his post is broken off.
        if (IsActualState)
        {
            Interrupt();
            ApplyBehavior();
        }
    }

    protected override void ApplyBehavior()
    {
        // An empty list must stop here, as the index and the remainder below need at least one
        // operation.
        if (!_paused && _operations.Length > 0)
        {
            RestartOperations();
        }
    }

    private void RestartOperations()
    {
        _operationIndex = 0;
        DoNextOperation();
    }

    private void DoNextOperation()
    {
        var operation = _operations[_operationIndex];
        // Moved on before the operation starts, so the callback finds the next one: with three
        // operations the index runs 0, 1, 2, 0.
        _operationIndex = (_operationIndex + 1) % _operations.Length;
        if (operation.TargetPosition is { } marker)
        {
            WalkTo(marker.Position, Rest);
        }
        else
        {
            Transform.TweenLocalRotation(Rotations.Yaw(operation.TargetAngle ?? 0), operation.RotationDuration)
                .WithEase(operation.Ease)
                .OnComplete(Rest);
        }

        void Rest() => After(operation.DelayBeforeNextOperation, DoNextOperation);
    }
}
