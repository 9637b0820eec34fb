namespace HushPatrol.Engine.Physics;

/// <summary>Stays round under uneven scale, taking the largest factor.</summary>
public sealed class SphereCollider : Collider
{
    [Authored]
    public float Radius { get; set => Change(ref field, value); } = 0.5f;

    private protected override ConvexShape Outline(Vector3 scale) =>
        ConvexShape.Sphere(Vector3.Zero, Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
}
