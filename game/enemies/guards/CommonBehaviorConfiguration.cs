namespace HushPatrol.Game.Enemies.Guards;

/// <summary>A guard's temper. Times are in seconds of game time.</summary>
[Authored]
public sealed class CommonBehaviorConfiguration
{
    public EnemySuspectBehaviourConfiguration SuspectConfiguration { get; init; } = new();
    public EnemyAttackBehaviourConfiguration AttackConfiguration { get; init; } = new();
    public EnemyAnxietyBehaviourConfiguration AnxietyConfiguration { get; init; } = new();
}

[Authored]
public sealed class EnemySuspectBehaviourConfiguration
{
    /// <summary>How long his first turn toward the point of interest takes.</summary>
    public float ReactionSpeed { get; init; }

    public float DelayBeforeSuspectingArea { get; init; }
    public float SuspectTime { get; init; }

    /// <summary>How long he must see the player to attack. At 0 a hit makes him attack at once.</summary>
    public float TransitToAttackStateTime { get; init; }

    /// <summary>Not read: the search points are drawn at fixed distances.</summary>
    public float SuspectFromPointRadius { get; init; }

    public bool CanLookup { get; init; }
    public float MinLookupAngle { get; init; }
    public float MaxLookupAngle { get; init; }

    /// <summary>In percent, at each search point.</summary>
    public float LookupChance { get; init; }

    public bool CannotMoveToLastVisionPoint { get; init; }
}

[Authored]
public sealed class EnemyAttackBehaviourConfiguration
{
    /// <summary>How long he gives chase without seeing the player.</summary>
    public float NonVisualContactPursuitTime { get; init; }
}

[Authored]
public sealed class EnemyAnxietyBehaviourConfiguration
{
    public float DelayBeforeAnxietySuspectingArea { get; init; }
    public float AnxietySuspectTime { get; init; }
    public float TransitToAttackStateTime { get; init; }
    public EnemyAnxietyReason Reason { get; internal set; }
}

public enum EnemyAnxietyReason
{
    NONE = 0,
    CORP = 1,
    CAMERA = 2,
    LASER = 3,
    COMMON = 4,
}
