/*
 * Builds round shapes centred on the Y axis, and tubes along a path. Most methods prepare a
 * profile of points with outward normals, by Arc or Lathe, and hand it to Turn, which sets copies
 * of it round the axis and joins neighbours with quads. Rod instead places rings along its path
 * and closes the ends with Cap. The normals must point outward, since Geometry.Triangle winds by
 * them; it also drops the empty triangles that arise where points meet on the axis.
 */
using Profile = System.Collections.Generic.List<(System.Numerics.Vector2 Point, System.Numerics.Vector2 Normal)>;

namespace HushPatrol.Engine.Models;

/// <summary>Shapes made by turning a profile of (radius, height) points about the Y axis.</summary>
internal static class RoundShapes
{
    private const float Quarter = MathF.PI / 2;
    private const int TubeSides = 6;
    private static readonly float SharpCorner = MathF.Cos(float.DegreesToRadians(50));

    public static Geometry Disc(float radius, int sides) =>
        Turn([(new Vector2(radius, 0), Vector2.UnitY), (Vector2.Zero, Vector2.UnitY)], sides);

    public static Geometry Cylinder(float radius, float height, float bevel, int steps, int sides)
    {
        var half = height / 2;
        // Keeps the two arcs from crossing each other or the axis.
        bevel = MathF.Min(bevel, MathF.Min(radius, half));
        // The profile runs from the bottom centre to the top centre. For radius 1, height 2 and
        // bevel 0.1, the arcs go from (0.9, -1) to (1, -0.9) and from (1, 0.9) to (0.9, 1), and
        // the wall is the gap between them.
        return Turn(
            [
                (new Vector2(0, -half), -Vector2.UnitY),
                .. Arc(new Vector2(radius - bevel, bevel - half), bevel, -Quarter, 0, steps),
                .. Arc(new Vector2(radius - bevel, half - bevel), bevel, 0, Quarter, steps),
                (new Vector2(0, half), Vector2.UnitY),
            ],
            sides);
    }

    public static Geometry Cone(float radius, float height, int sides) =>
        Lathe([new Vector2(0, -height / 2), new Vector2(radius, -height / 2), new Vector2(0, height / 2)], sides);

    /// <summary>
    /// A unit half circle, stretched afterwards so that the normals suit unequal radii. Half as
    /// many steps as sides makes both angles equal: 10 sides give 5 steps of 36°.
    /// </summary>
    public static Geometry Sphere(Vector3 radii, int sides) =>
        Turn(Arc(Vector2.Zero, 1, -Quarter, Quarter, Math.Max(2, sides / 2)), sides).Stretch(radii);

    /// <summary>
    /// The rim is written twice, facing down and then outward, for a hard edge. The base lies at
    /// height 0, not half the height below it.
    /// </summary>
    public static Geometry Dome(Vector3 radii, int sides) =>
        Turn(
            [
                (Vector2.Zero, -Vector2.UnitY),
                (Vector2.UnitX, -Vector2.UnitY),
                .. Arc(Vector2.Zero, 1, 0, Quarter, QuarterSteps(sides)),
            ],
            sides).Stretch(radii);

    /// <summary>
    /// A bevel as wide as the radius rounds the ends fully. The height includes them, so it is at
    /// least twice the radius.
    /// </summary>
    public static Geometry Capsule(float radius, float height, int sides) =>
        Cylinder(radius, MathF.Max(height, 2 * radius), radius, QuarterSteps(sides), sides);

    public static Geometry Torus(float ring, float tube, float degrees, int sides) =>
        Turn(Arc(new Vector2(ring, 0), tube, 0, MathF.Tau, TubeSides), sides, degrees);

    /// <summary>
    /// The points should run upward along the outside, as the normal is taken to the right of each
    /// segment: (0.5, 0) to (0.5, 1) faces away from the axis.
    /// </summary>
    public static Geometry Lathe(IReadOnlyList<Vector2> points, int sides)
    {
        Vector2 Normal(int segment)
        {
            // An end point has one segment, which then counts as both its neighbours.
            segment = Math.Clamp(segment, 0, points.Count - 2);
            var along = points[segment + 1] - points[segment];
            return Vector2.Normalize(along.TurnedRight());
        }

        Profile profile = [];
        for (var i = 0; i < points.Count; i++)
        {
            var (before, after) = (Normal(i - 1), Normal(i));
            // A bend of more than 50° gets two points with separate normals and so a hard edge; a
            // gentler one shares a blended normal.
            profile.AddRange(Vector2.Dot(before, after) < SharpCorner
                ? [(points[i], before), (points[i], after)]
                : [(points[i], before + after)]);
        }

        return Turn(profile, sides);
    }

    /// <summary>A closed tube along a path.</summary>
    public static Geometry Rod(IReadOnlyList<Vector3> path, float radius, int sides)
    {
        var geometry = new Geometry();
        Vector3 Segment(int i) =>
            Vector3.Normalize(path[Math.Clamp(i + 1, 1, path.Count - 1)] - path[Math.Clamp(i, 0, path.Count - 2)]);

        // The starting axis must not be parallel to the first segment, or the projection below
        // would leave nothing to normalise.
        var across = MathF.Abs(Segment(0).Y) > 0.9f ? Vector3.UnitX : Vector3.UnitY;
        for (var i = 0; i < path.Count; i++)
        {
            // Carrying the last ring's axis forward keeps the tube from twisting.
            var along = Vector3.Normalize(Segment(i - 1) + Segment(i));
            // Removing the part that runs along the path keeps the ring square to it, halfway
            // between the two directions at a bend.
            across = Vector3.Normalize(across - along * Vector3.Dot(across, along));
            for (var side = 0; side < sides; side++)
            {
                var normal = Vector3.Transform(across, Quaternion.CreateFromAxisAngle(along, MathF.Tau * side / sides));
                geometry.Add(path[i] + normal * radius, normal);
            }

            for (var side = 0; i > 0 && side < sides; side++)
            {
                // Subtracting the side count reaches the ring before. With 6 sides, the last side
                // of ring 1 has a = 11 and b = 6, and joins 5 and 0.
                var (a, b) = (i * sides + side, i * sides + (side + 1) % sides);
                geometry.Quad(a - sides, b - sides, b, a);
            }
        }

        // The caps come after all the rings, whose indices are counted from the first point.
        Cap(geometry, 0, sides, -Segment(0));
        Cap(geometry, (path.Count - 1) * sides, sides, Segment(path.Count));
        return geometry;
    }

    /// <summary>
    /// Copies the ring's points with a flat normal for a hard edge, then fans triangles from the
    /// first: 6 sides make 4.
    /// </summary>
    private static void Cap(Geometry geometry, int ring, int sides, Vector3 normal)
    {
        var first = geometry.Points.Count;
        for (var side = 0; side < sides; side++)
        {
            var corner = geometry.Add(geometry.Points[ring + side].Position, normal);
            if (side >= 2)
            {
                geometry.Triangle(first, corner - 1, corner);
            }
        }
    }

    /// <summary>
    /// A quarter of the sides, rounded, and at least 2: both 10 and 12 sides give 3.
    /// </summary>
    private static int QuarterSteps(int sides) => Math.Max(2, (sides + 2) / 4);

    /// <summary>
    /// Includes both ends, so it gives one point more than the steps, which must be at least 1.
    /// Angles start at the outward direction, with -Quarter pointing down.
    /// </summary>
    private static Profile Arc(Vector2 centre, float radius, float from, float to, int steps)
    {
        Profile arc = [];
        for (var i = 0; i <= steps; i++)
        {
            var (sin, cos) = MathF.SinCos(float.Lerp(from, to, (float)i / steps));
            arc.Add((centre + new Vector2(cos, sin) * radius, new Vector2(cos, sin)));
        }

        return arc;
    }

    private static Geometry Turn(Profile profile, int sides, float degrees = 360)
    {
        var geometry = new Geometry();
        // A full turn closes on its first ring, while a partial one needs a ring of its own at the
        // end.
        var rings = degrees < 360 ? sides + 1 : sides;
        for (var ring = 0; ring < rings; ring++)
        {
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees) * ring / sides);
            foreach (var (point, normal) in profile)
            {
                geometry.Add(
                    new Vector3(point.X * sin, point.Y, point.X * cos), new Vector3(normal.X * sin, normal.Y, normal.X * cos));
            }
        }

        for (var side = 0; side < sides; side++)
        {
            // With 10 sides, the last side of a full turn wraps to ring 0; in a half turn there
            // are 11 rings and it reaches ring 10.
            var (a, b) = (side * profile.Count, (side + 1) % rings * profile.Count);
            for (var i = 0; i < profile.Count - 1; i++)
            {
                geometry.Quad(a + i, b + i, b + i + 1, a + i + 1);
            }
        }

        return geometry;
    }
}
