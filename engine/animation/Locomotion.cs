namespace HushPatrol.Engine.Animation;

/// <summary>The clips under every state. Walk and run are one stride each, starting on the same foot.</summary>
[Authored]
internal sealed class Locomotion
{
    /// <summary>The float parameter that sets the legs going.</summary>
    public string Parameter { get; set; } = null!;

    /// <summary>The parameter's value from which no standing is left in the pose.</summary>
    public float FullAt { get; set; } = 1;

    public AnimationClip Stand { get; set; } = null!;
    public AnimationClip Walk { get; set; } = null!;
    public AnimationClip Run { get; set; } = null!;

    /// <summary>Units a second that the walk covers at its own pace.</summary>
    public float WalkSpeed { get; set; }

    /// <summary>Units a second that the run covers at its own pace.</summary>
    public float RunSpeed { get; set; }
}
