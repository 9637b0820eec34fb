/*
 * Outlines a capsule as a segment along one axis, grown by a radius.
 */
namespace HushPatrol.Engine.Physics;

public enum CapsuleAxis
{
    /// <summary>
    /// Outline uses these values as indices into a vector's elements.
    /// </summary>
    X,
    Y,
    Z,
}

public sealed class CapsuleCollider : Collider
{
    [Authored]
    public float Radius { get; set => Change(ref field, value); } = 0.5f;

    /// <summary>From tip to tip.</summary>
    [Authored]
    public float Height { get; set => Change(ref field, value); } = 2;

    [Authored]
    public CapsuleAxis Axis { get; private set; } = CapsuleAxis.Y;

    private protected override ConvexShape Outline(Vector3 scale)
    {
        var along = (int)Axis;
        var radius = Radius * MathF.Max(scale[(along + 1) % 3], scale[(along + 2) % 3]);
        // Height includes both caps: 2 with radius 0.5 leaves 0.5, and anything below the diameter
        // leaves a sphere.
        var halfSegment = Vector3.Zero.WithElement(along, MathF.Max(Height * scale[along] / 2 - radius, 0));
        return new ConvexShape(Vector3.Zero, Quaternion.Identity, halfSegment, radius);
    }
}
