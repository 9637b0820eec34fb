using HushPatrol.Game.Enemies.Guards;

namespace HushPatrol.Game.Enemies.States;

/// <summary>Once the player is dead there is nothing left to do.</summary>
public sealed class EnemyIdleState(EnemyEntity guard) : EnemyBehaviorState(guard)
{
    public override void Enter()
    {
        base.Enter();
        Interrupt();
    }
}
