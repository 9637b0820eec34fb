/*
 * Encloses the points once in a box and keeps them relative to it, so that scaling only has to
 * touch the half extents.
 */
namespace HushPatrol.Engine.Physics;

/// <summary>The convex hull of a few points in the object's own space.</summary>
public sealed class ConvexCollider : Collider
{
    private ConvexShape? _unscaled;

    [Authored]
    public List<Vector3> Points { get; private set; } = null!;

    private protected override ConvexShape Outline(Vector3 scale)
    {
        var shape = _unscaled ??= Enclose(Points);
        return shape with { HalfExtents = shape.HalfExtents * scale };
    }

    private static ConvexShape Enclose(List<Vector3> points)
    {
        var (min, max) = (points.Aggregate(Vector3.Min), points.Aggregate(Vector3.Max));
        var center = (min + max) / 2;
        // The minimum keeps a flat hull from dividing by zero below. Points from 0 to 4 on an axis
        // become -1 to 1.
        var halfExtents = Vector3.Max((max - min) / 2, new Vector3(1e-4f));
        return new ConvexShape(center, Quaternion.Identity, halfExtents, 0, [.. points.Select(p => (p - center) / halfExtents)]);
    }
}
