using HushPatrol.Engine.Physics;

namespace HushPatrol.Engine.Navigation;

/// <summary>What a shape covers of the floor: a turned rectangle grown by a radius, in (x, z).</summary>
/// <param name="Right">The unit direction of the rectangle's first side.</param>
internal readonly record struct Footprint(Vector2 Center, Vector2 Right, Vector2 HalfExtents, float Radius)
{
    /// <summary>Half the size of the axis-aligned rectangle around it.</summary>
    public Vector2 Reach => Vector2.Abs(Right) * HalfExtents.X + Vector2.Abs(Forward) * HalfExtents.Y + new Vector2(Radius);

    private Vector2 Forward => Right.TurnedLeft();

    /// <summary>Exact for an upright shape; a tilted one or a hull gets the rectangle around it.</summary>
    public static Footprint Of(in ConvexShape shape)
    {
        var x = Vector3.Transform(Vector3.UnitX, shape.Rotation).OnFloor();
        var y = Vector3.Transform(Vector3.UnitY, shape.Rotation).OnFloor();
        var z = Vector3.Transform(Vector3.UnitZ, shape.Rotation).OnFloor();
        var right = Vector2.Normalize(x.LengthSquared() > 0.5f ? x : z);
        var half = shape.HalfExtents;
        var sides = new Vector2(Along(right), Along(right.TurnedLeft()));
        return new Footprint(shape.Center.OnFloor(), right, sides, shape.Radius);

        float Along(Vector2 side) =>
            Vector3.Dot(half, Vector3.Abs(new Vector3(Vector2.Dot(x, side), Vector2.Dot(y, side), Vector2.Dot(z, side))));
    }

    public bool IsWithin(float margin, Vector2 point)
    {
        var offset = point - Center;
        var local = new Vector2(Vector2.Dot(offset, Right), Vector2.Dot(offset, Forward));
        var outside = Vector2.Max(Vector2.Abs(local) - HalfExtents, Vector2.Zero);
        return outside.LengthSquared() <= (Radius + margin) * (Radius + margin);
    }
}
