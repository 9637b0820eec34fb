namespace HushPatrol.Engine.Maths;

/// <summary>Rotations in degrees. Euler angles apply Z, then X, then Y; positive yaw turns +Z toward +X.</summary>
public static class Rotations
{
    public static Quaternion Euler(float x, float y, float z) =>
        Quaternion.CreateFromYawPitchRoll(float.DegreesToRadians(y), float.DegreesToRadians(x), float.DegreesToRadians(z));

    public static Quaternion Euler(Vector3 angles) => Euler(angles.X, angles.Y, angles.Z);

    public static Quaternion Yaw(float degrees) => About(Vector3.UnitY, degrees);

    public static Quaternion About(Vector3 axis, float degrees) =>
        Quaternion.CreateFromAxisAngle(axis, float.DegreesToRadians(degrees));

    /// <summary>Points +Z along the direction with no roll; the identity for a zero direction.</summary>
    public static Quaternion Look(Vector3 direction) =>
        Euler(-float.RadiansToDegrees(MathF.Atan2(direction.Y, direction.Flat().Length())), direction.Yaw(), 0);

    /// <summary>Euler angles that give the rotation, each between -180 and 180.</summary>
    public static Vector3 ToEuler(this Quaternion rotation)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        var pitch = MathF.Asin(Math.Clamp(-m.M32, -1, 1));

        // Looking straight up or down, yaw and roll are the same turn: call all of it yaw.
        var radians = MathF.Abs(m.M32) > 0.999999f
            ? new Vector3(pitch, MathF.Atan2(-m.M13, m.M11), 0)
            : new Vector3(pitch, MathF.Atan2(m.M31, m.M33), MathF.Atan2(m.M12, m.M22));
        return Vector3.RadiansToDegrees(radians);
    }

    public static float AngleTo(this Quaternion from, Quaternion to) =>
        float.RadiansToDegrees(2 * MathF.Acos(Math.Min(1, MathF.Abs(Quaternion.Dot(from, to)))));

    /// <summary>Turns by at most the given angle, and lands exactly on the goal.</summary>
    public static Quaternion TurnedToward(this Quaternion from, Quaternion to, float maxDegrees) =>
        from.AngleTo(to) is var angle && angle <= maxDegrees ? to : Quaternion.Slerp(from, to, maxDegrees / angle);

    /// <summary>Spherical interpolation whose factor is held within 0 to 1.</summary>
    public static Quaternion BlendedToward(this Quaternion from, Quaternion to, float factor) =>
        Quaternion.Normalize(Quaternion.Slerp(from, to, Math.Clamp(factor, 0, 1)));
}
