namespace HushPatrol.Engine.Maths;

public static class VectorExtensions
{
    private const float ShortestDirection = 1e-5f;

    /// <summary>The unit vector, or zero for a vector too short to have a direction.</summary>
    public static Vector3 Normalized(this Vector3 vector) =>
        vector.Length() is var length and > ShortestDirection ? vector / length : Vector3.Zero;

    /// <inheritdoc cref="Normalized(Vector3)"/>
    public static Vector2 Normalized(this Vector2 vector) =>
        vector.Length() is var length and > ShortestDirection ? vector / length : Vector2.Zero;

    /// <summary>The vector without its vertical part.</summary>
    public static Vector3 Flat(this Vector3 vector) => vector with { Y = 0 };

    /// <summary>The point on the floor, which is (x, z).</summary>
    public static Vector2 OnFloor(this Vector3 point) => new(point.X, point.Z);

    /// <summary>The point in space above a point on the floor.</summary>
    public static Vector3 AtHeight(this Vector2 point, float height) => new(point.X, height, point.Y);

    /// <summary>A quarter turn clockwise.</summary>
    public static Vector2 TurnedRight(this Vector2 vector) => new(vector.Y, -vector.X);

    /// <summary>A quarter turn anticlockwise.</summary>
    public static Vector2 TurnedLeft(this Vector2 vector) => new(-vector.Y, vector.X);

    /// <summary>The unsigned angle in degrees; 0 when either vector has no direction.</summary>
    public static float AngleTo(this Vector3 from, Vector3 to)
    {
        var lengths = MathF.Sqrt(from.LengthSquared() * to.LengthSquared());
        return lengths < 1e-15f ? 0 : float.RadiansToDegrees(MathF.Acos(Math.Clamp(Vector3.Dot(from, to) / lengths, -1, 1)));
    }

    /// <summary>The turn about the vertical axis, in degrees, that points +Z along the direction.</summary>
    public static float Yaw(this Vector3 direction) => float.RadiansToDegrees(MathF.Atan2(direction.X, direction.Z));

    public static Vector3 Rotated(this Vector3 vector, Quaternion rotation) => Vector3.Transform(vector, rotation);
}
