using HushPatrol.Game.Enemies.States;

namespace HushPatrol.Game.Enemies.Guards;

/// <summary>A guard who stands at his post.</summary>
public sealed class ConstantPatrolEnemy : EnemyEntity
{
    protected override EnemyPatrolState CreatePatrolState() => new EnemyConstantPatrolState(this);
}
