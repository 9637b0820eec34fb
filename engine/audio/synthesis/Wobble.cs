namespace HushPatrol.Engine.Audio.Synthesis;

/// <summary>A slow, regular change.</summary>
[Authored]
public sealed class Wobble
{
    /// <summary>Cycles a second.</summary>
    public float Rate { get; init; }

    public float Depth { get; init; }
}
