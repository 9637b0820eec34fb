using Jitter2.Collision;
using Jitter2.LinearMath;

namespace HushPatrol.Engine.Physics;

/// <summary>
/// The geometry of every collider kind: a box grown by a radius. A sphere's box is a point and a capsule's a segment.
/// </summary>
internal readonly record struct ConvexShape(Vector3 Center, Quaternion Rotation, Vector3 HalfExtents, float Radius)
    : ISupportMappable
{
    public bool IsBox => Radius == 0;

    /// <summary>Half the shape's smallest width.</summary>
    public float Thickness => MathF.Min(HalfExtents.X, MathF.Min(HalfExtents.Y, HalfExtents.Z)) + Radius;

    /// <summary>Half the size of the axis-aligned box around the shape.</summary>
    public Vector3 Reach
    {
        get
        {
            var axes = Matrix4x4.CreateFromQuaternion(Rotation);
            return Vector3.Abs(axes.X.AsVector3()) * HalfExtents.X + Vector3.Abs(axes.Y.AsVector3()) * HalfExtents.Y
                + Vector3.Abs(axes.Z.AsVector3()) * HalfExtents.Z + new Vector3(Radius);
        }
    }

    public static ConvexShape Sphere(Vector3 center, float radius) => new(center, Quaternion.Identity, Vector3.Zero, radius);

    /// <summary>The same shape as seen from a frame at <paramref name="origin"/>.</summary>
    public ConvexShape RelativeTo(Vector3 origin, Quaternion rotation)
    {
        var inverse = Quaternion.Conjugate(rotation);
        return this with { Center = Vector3.Transform(Center - origin, inverse), Rotation = inverse * Rotation };
    }

    /// <summary>Whether the two differ by no more than rounding.</summary>
    public bool Resembles(in ConvexShape other)
    {
        const float Tolerance = 1e-3f;
        return Vector3.Distance(Center, other.Center) + Vector3.Distance(HalfExtents, other.HalfExtents) < Tolerance
            && MathF.Abs(Radius - other.Radius) < Tolerance
            && MathF.Abs(Quaternion.Dot(Rotation, other.Rotation)) > 1 - Tolerance * Tolerance * 10;
    }

    /// <summary>The distance from a point to the surface; 0 inside.</summary>
    public float DistanceTo(Vector3 point)
    {
        var outside = Vector3.Max(Vector3.Abs(ToLocal(point - Center)) - HalfExtents, Vector3.Zero);
        return MathF.Max(outside.Length() - Radius, 0);
    }

    public bool Overlaps(in ConvexShape other)
    {
        if (HalfExtents == Vector3.Zero)
        {
            return other.DistanceTo(Center) <= Radius;
        }

        return other.HalfExtents == Vector3.Zero
            ? DistanceTo(other.Center) <= other.Radius
            : NarrowPhase.Overlap(this, other, JQuaternion.Identity, JVector.Zero);
    }

    /// <summary>Where a ray with a unit direction enters the shape. A ray that starts inside misses.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        if (IsBox)
        {
            return RaycastBox(origin, direction, out distance, out normal);
        }

        // Most rays pass so wide that the general search isn't needed.
        var (toCenter, size) = (Center - origin, HalfExtents.Length() + Radius);
        if (Vector3.DistanceSquared(direction * MathF.Max(Vector3.Dot(toCenter, direction), 0), toCenter) > size * size)
        {
            (distance, normal) = (0, Vector3.Zero);
            return false;
        }

        if (HalfExtents is { X: 0, Z: 0 })
        {
            return RaycastCapsule(origin, direction, out distance, out normal);
        }

        var isHit = NarrowPhase.RayCast(this, origin, direction, out distance, out var surface);
        normal = surface;
        return isHit && distance > 0;
    }

    /// <summary>
    /// How many times <paramref name="motion"/> the shape travels before it touches <paramref name="other"/>: 0 when they
    /// overlap already. The point and the normal are on <paramref name="other"/>.
    /// </summary>
    public bool Sweep(Vector3 motion, in ConvexShape other, out float fraction, out Vector3 point, out Vector3 normal)
    {
        var isHit = NarrowPhase.Sweep(
            other, this, JQuaternion.Identity, JVector.Zero, motion, out var onOther, out _, out var surface, out fraction);
        (point, normal) = (onOther, surface);
        return isHit;
    }

    public void SupportMap(in JVector direction, out JVector result)
    {
        var local = ToLocal(direction);
        var farthest = Vector3.CopySign(HalfExtents, local);
        var length = local.Length();
        if (length > 0)
        {
            farthest += local * (Radius / length);
        }

        result = Center + Vector3.Transform(farthest, Rotation);
    }

    public void GetCenter(out JVector point) => point = Center;

    public Vector3 ToLocal(Vector3 direction) => Vector3.Transform(direction, Quaternion.Conjugate(Rotation));

    /// <summary>For a capsule along Y, or a sphere.</summary>
    private bool RaycastCapsule(Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        var (start, heading) = (ToLocal(origin - Center), ToLocal(direction));

        // Where the ray meets the endless tube tells which sphere along the axis it can meet first.
        var toTube = EntryIntoBall(start.Flat(), heading.Flat());
        var centre = Vector3.UnitY * Math.Clamp(start.Y + heading.Y * float.MaxNumber(toTube, 0), -HalfExtents.Y, HalfExtents.Y);
        distance = EntryIntoBall(start - centre, heading);
        normal = Vector3.Transform((start + heading * distance - centre) / Radius, Rotation);
        return distance > 0;
    }

    /// <summary>
    /// How many times <paramref name="heading"/> until the radius is reached from outside; not a number on a miss.
    /// </summary>
    private float EntryIntoBall(Vector3 start, Vector3 heading)
    {
        var nearest = -Vector3.Dot(start, heading) / heading.LengthSquared();
        return nearest - MathF.Sqrt((Radius * Radius - (start + heading * nearest).LengthSquared()) / heading.LengthSquared());
    }

    private bool RaycastBox(Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        var start = ToLocal(origin - Center);
        var heading = ToLocal(direction);
        var facing = Vector3.CopySign(HalfExtents, heading);
        var enter = (-facing - start) / heading;
        var leave = (facing - start) / heading;

        // A ray that runs exactly along a face gives 0 / 0 on that axis, which these two ignore.
        distance = float.MaxNumber(enter.X, float.MaxNumber(enter.Y, enter.Z));
        var isHit = distance > 0 && distance <= float.MinNumber(leave.X, float.MinNumber(leave.Y, leave.Z));
        var axis = distance == enter.X ? Vector3.UnitX : distance == enter.Y ? Vector3.UnitY : Vector3.UnitZ;
        normal = Vector3.Transform(Vector3.CopySign(axis, -heading), Rotation);
        return isHit;
    }
}
