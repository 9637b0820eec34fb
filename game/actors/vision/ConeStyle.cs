namespace HushPatrol.Game.Actors.Vision;

/// <summary>How a vision cone is shaded. Each opacity multiplies that of the cone's material.</summary>
public sealed class ConeStyle
{
    [Authored]
    public float NearOpacity { get; private set; } = 1;

    [Authored]
    public float FarOpacity { get; private set; } = 1;

    /// <summary>Of the line round the cone, which keeps it readable on a light floor.</summary>
    [Authored]
    public float EdgeOpacity { get; private set; } = 1;

    [Authored]
    public float EdgeWidth { get; private set; }
}
