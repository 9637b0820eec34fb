namespace HushPatrol.Engine.Physics;

/// <summary>
/// Weighs a body as if each of its shapes were the solid box around it, which tumbles believably and is never flat.
/// </summary>
internal static class MassDistribution
{
    // A sliver with its true inertia spins up from every touch and never comes to rest.
    private static readonly Vector3 SmallestReach = new(0.1f);

    /// <summary>The centre of mass, and the moments of inertia about it along the body's axes.</summary>
    public static (Vector3 Center, Vector3 Inertia) Of(List<SolidShape> shapes, float mass)
    {
        if (shapes.Count == 0)
        {
            return (Vector3.Zero, new Vector3(mass));
        }

        var (volume, first, second) = (0f, Vector3.Zero, Vector3.Zero);
        foreach (var shape in shapes)
        {
            var (middle, reach) = (shape.Local.Center, Vector3.Max(shape.Local.Reach, SmallestReach));
            var share = reach.X * reach.Y * reach.Z;
            volume += share;
            first += share * middle;
            second += share * (middle * middle + reach * reach / 3);
        }

        var center = first / volume;
        var spread = second / volume - center * center;
        return (center, mass * new Vector3(spread.Y + spread.Z, spread.X + spread.Z, spread.X + spread.Y));
    }
}
