namespace HushPatrol.Engine.Particles;

/// <summary>
/// Where the sky is roofed over, in squares of one unit on the floor. An effect that is <see cref="ParticleEffect.Outdoors"/>
/// draws nothing over a roofed square; it finds its shelter on its own object or above it.
/// </summary>
public sealed class Shelter : Component
{
    [Authored] public Roofs Roofs { get; set; } = Roofs.None;
}

/// <summary>A grid of squares, each roofed or open; everything beyond the grid is open.</summary>
/// <param name="corner">The world's X and Z at the grid's first square's outer corner.</param>
public sealed class Roofs(Vector2 corner, int width, bool[] roofed)
{
    public static Roofs None { get; } = new(Vector2.Zero, 0, []);

    public bool Cover(Vector3 place)
    {
        var (x, z) = ((int)MathF.Floor(place.X - corner.X), (int)MathF.Floor(place.Z - corner.Y));
        return x >= 0 && x < width && z >= 0 && (z * width) + x < roofed.Length && roofed[(z * width) + x];
    }
}
