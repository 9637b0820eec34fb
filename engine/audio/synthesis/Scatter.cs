namespace HushPatrol.Engine.Audio.Synthesis;

/// <summary>Plays a layer many times at uneven moments, the same ones on every run: debris, coins, birds.</summary>
[Authored]
public sealed class Scatter
{
    public int Count { get; init; }

    /// <summary>Seconds over which the plays are spread.</summary>
    public float Over { get; init; }

    /// <summary>How far up or down the pitch and the filters may stray.</summary>
    public float Semitones { get; init; }

    /// <summary>How far the pan may stray.</summary>
    public float Width { get; init; }

    /// <summary>The share of the level that is lost by the last play.</summary>
    public float Fade { get; init; }
}
