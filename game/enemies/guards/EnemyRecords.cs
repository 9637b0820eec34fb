using HushPatrol.Engine.Particles;

namespace HushPatrol.Game.Enemies.Guards;

[Authored]
public sealed class EnemyEntityStats
{
    public int HealthPoint { get; init; }

    /// <summary>Scales the damage of his weapon's projectiles.</summary>
    public float DamageMultiplier { get; init; } = 1;
}

/// <summary>What a guard is after; his states hand it on to each other.</summary>
public sealed class EnemyTargetData
{
    /// <summary>Set for good by the first alarm that he answers: from then on he searches close to the player.</summary>
    public bool AccuracyArgToPlayer { get; set; }

    public Transform? TargetTransform { get; set; }
    public Vector3 TargetPosition { get; set; }

    public void Aim(Transform target) => (TargetTransform, TargetPosition) = (target, target.Position);
}

/// <summary>A guard's post.</summary>
public sealed record EnemyPositionContainer(Vector3 DefaultPosition, Quaternion DefaultRotation);

[Authored]
public sealed class AlarmPossibleTrigger
{
    public bool CanTriggerOnAlarm { get; set; } = true;
}

public sealed class EnemyVfxHolder : Component
{
    [Authored]
    public Template<ParticleEffect> HitParticle { get; private set; } = null!;
}
