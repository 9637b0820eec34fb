namespace HushPatrol.Engine.Audio.Synthesis;

/// <summary>Repeats that fade, and cross from side to side.</summary>
[Authored]
public sealed class Echo
{
    /// <summary>Seconds between repeats.</summary>
    public float Delay { get; init; }

    /// <summary>Each repeat's level as a share of the one before.</summary>
    public float Feedback { get; init; }
}
