namespace HushPatrol.Engine.Audio.Synthesis;

/// <summary>A sine at a multiple of the pitch that bends the wave's phase: bells, metal, electric pianos.</summary>
[Authored]
public sealed class Modulator
{
    public float Ratio { get; init; }

    /// <summary>Radians.</summary>
    public float Depth { get; init; }

    /// <summary>Seconds in which the depth falls to a hundredth; it stays when 0.</summary>
    public float Decay { get; init; }
}
