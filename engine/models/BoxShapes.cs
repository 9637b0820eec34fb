/*
 * Builds the meshes of flat plates and of boxes, centred on the origin. Plate and the unbevelled
 * Box add separate flat faces through AddFace. A bevelled Box goes to Rounded, which makes the
 * corners first and then joins them with faces and edges, sharing their points through a
 * dictionary.
 */
namespace HushPatrol.Engine.Models;

internal static class BoxShapes
{
    private static readonly Vector3[] Axes = [Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ];
    private static readonly int[] Signs = [-1, 1];

    public static Geometry Plate(Vector2 size)
    {
        var geometry = new Geometry();
        AddFace(geometry, new Vector3(size.X, 0, size.Y) / 2, axis: 1, sign: 1);
        return geometry;
    }

    public static Geometry Box(Vector3 size, float bevel, int steps)
    {
        var half = size / 2;
        if (bevel > 0)
        {
            // The bevel stops at the smallest half extent: a 2 by 1 by 4 box takes at most 0.5.
            // Steps must be at least 1 here, since the angles are divided by it.
            return Rounded(half, MathF.Min(bevel, MathF.Min(half.X, MathF.Min(half.Y, half.Z))), steps);
        }

        var geometry = new Geometry();
        for (var axis = 0; axis < 3; axis++)
        {
            AddFace(geometry, half, axis, -1);
            AddFace(geometry, half, axis, 1);
        }

        return geometry;
    }

    private static void AddFace(Geometry geometry, Vector3 half, int axis, int sign)
    {
        var normal = Axes[axis] * sign;
        var (centre, u, v) = (normal * half, Axes[(axis + 1) % 3] * half, Axes[(axis + 2) % 3] * half);
        geometry.FlatQuad(centre - u - v, centre + u - v, centre + u + v, centre - u + v, normal);
    }

    // Each corner is an eighth of a ball. A point on it is named by how many of the steps it leans toward each axis,
    // and the edges and faces are strung between those points.
    private static Geometry Rounded(Vector3 half, float bevel, int steps)
    {
        var geometry = new Geometry();
        // Corners and leans hold whole numbers, so an exact comparison of floats finds a point
        // again.
        var known = new Dictionary<(Vector3 Corner, Vector3 Lean), int>();

        int Point(Vector3 corner, Vector3 lean)
        {
            if (!known.TryGetValue((corner, lean), out var index))
            {
                // The lean's parts add up to steps. With 2 steps, (2, 0, 0) points along X and (1,
                // 1, 0) halfway between X and Y; the corner's signs then mirror it.
                var normal = Vector3.Normalize(Vector3.Sin(lean * (MathF.PI / 2 / steps))) * corner;
                known[(corner, lean)] = index = geometry.Add((half - new Vector3(bevel)) * corner + normal * bevel, normal);
            }

            return index;
        }

        foreach (var corner in from x in Signs from y in Signs from z in Signs select new Vector3(x, y, z))
        {
            int At(int x, int y) => Point(corner, new Vector3(x, y, steps - x - y));

            for (var x = 0; x < steps; x++)
            {
                for (var y = 0; x + y < steps; y++)
                {
                    geometry.Triangle(At(x, y), At(x + 1, y), At(x, y + 1));
                    // Fills the gap beside the first triangle; the last diagonal has none. With 2
                    // steps a corner takes 3 + 1 triangles.
                    if (x + y < steps - 1)
                    {
                        geometry.Triangle(At(x + 1, y), At(x + 1, y + 1), At(x, y + 1));
                    }
                }
            }
        }

        foreach (var (axis, sign) in from axis in Enumerable.Range(0, 3) from sign in Signs select (axis, sign))
        {
            var (w, u, v) = (Axes[axis], Axes[(axis + 1) % 3], Axes[(axis + 2) % 3]);
            var (face, upright) = (w * sign, w * steps);
            geometry.Quad(
                Point(face - u - v, upright), Point(face + u - v, upright),
                Point(face + u + v, upright), Point(face - u + v, upright));

            // Each face brings only its two edges toward u, so the 12 edges are made once each.
            foreach (var edge in Signs.Select(side => face + u * side))
            {
                for (var i = 0; i < steps; i++)
                {
                    // Leans from w at i = 0 to u at i = steps, in strips that run along v.
                    var lean = w * (steps - i) + u * i;
                    var next = lean - w + u;
                    geometry.Quad(Point(edge - v, lean), Point(edge + v, lean), Point(edge + v, next), Point(edge - v, next));
                }
            }
        }

        return geometry;
    }
}
