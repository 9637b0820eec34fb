using HushPatrol.Engine.Rendering;

namespace HushPatrol.Engine.Models;

/// <summary>
/// The closed, convex parts of a still model, such as boxes, cylinders and domes, and the triangles of other parts that lie
/// wholly inside one of them. Those are hidden from every side that a camera or the sun looks from, as a model that stands
/// still loses its undersides anyway.
/// </summary>
internal sealed class SolidParts
{
    // A face that lies on a solid's surface, a decal or a joint, is still seen.
    private const float Inset = 0.002f;

    private readonly List<(int Part, Plane[] Planes, Bounds Bounds)> _solids = [];

    /// <summary>How many indices each part added, in the order that they were added.</summary>
    private readonly List<int> _indexCounts = [];

    public static bool IsConvex(ModelPart part) =>
        part is { Box: not null } or { Cylinder: not null } or { Cone: not null } or { Sphere: not null } or { Dome: not null }
            or { Capsule: not null };

    /// <param name="isConvex">Whether the shape bounds a convex solid, all of whose faces it keeps.</param>
    public void Add(Geometry shape, Matrix4x4 matrix, bool isConvex)
    {
        if (isConvex && shape.Indices.Count >= 12)
        {
            var points = shape.Points.ConvertAll(point => Vector3.Transform(point.Position, matrix));
            var middle = points.Aggregate(Vector3.Zero, (sum, point) => sum + point) / points.Count;
            var planes = new List<Plane>(shape.Indices.Count / 3);
            var bounds = new Bounds(points[0], points[0]);
            points.ForEach(point => bounds = bounds.Including(point));
            for (var i = 0; i < shape.Indices.Count; i += 3)
            {
                var plane = Plane.CreateFromVertices(
                    points[shape.Indices[i]], points[shape.Indices[i + 1]], points[shape.Indices[i + 2]]);
                planes.Add(Facing(plane, middle));
            }

            // A dome is open below, so the box round the shape closes it.
            var (low, high) = (shape.Points[0].Position, shape.Points[0].Position);
            shape.Points.ForEach(point => (low, high) = (Vector3.Min(low, point.Position), Vector3.Max(high, point.Position)));
            foreach (var (corner, u, v) in BoxFaces(low, high))
            {
                planes.Add(Facing(
                    Plane.CreateFromVertices(Vector3.Transform(corner, matrix), Vector3.Transform(corner + u, matrix), Vector3.Transform(corner + v, matrix)),
                    middle));
            }

            _solids.Add((_indexCounts.Count, [.. planes.Where(plane => float.IsFinite(plane.D) && float.IsFinite(plane.Normal.X))], bounds));
        }

        _indexCounts.Add(shape.Indices.Count);
    }

    /// <summary>The same mesh, made of the parts in the order they were added, less the triangles that a solid hides.</summary>
    public Mesh WithoutHidden(Mesh mesh)
    {
        if (_solids.Count == 0)
        {
            return mesh;
        }

        var kept = new List<int>(mesh.Indices.Length);
        var (part, partEnd) = (0, _indexCounts[0]);
        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            while (i >= partEnd)
            {
                partEnd += _indexCounts[++part];
            }

            var triangle = mesh.Indices.AsSpan(i, 3);
            if (!IsHidden(part, mesh.Vertices[triangle[0]].Position, mesh.Vertices[triangle[1]].Position, mesh.Vertices[triangle[2]].Position))
            {
                kept.AddRange(triangle);
            }
        }

        return kept.Count == mesh.Indices.Length ? mesh : new Mesh(mesh.Vertices, [.. kept]);
    }

    private bool IsHidden(int part, Vector3 a, Vector3 b, Vector3 c)
    {
        foreach (var (solid, planes, bounds) in _solids)
        {
            if (solid != part && bounds.Including(a) == bounds && bounds.Including(b) == bounds && bounds.Including(c) == bounds
                && IsInside(planes, a) && IsInside(planes, b) && IsInside(planes, c))
            {
                return true;
            }
        }

        return false;
    }

    // Facing away from the middle, whichever way a mirroring turned the winding.
    private static Plane Facing(Plane plane, Vector3 middle) =>
        Plane.DotCoordinate(plane, middle) > 0 ? new Plane(-plane.Normal, -plane.D) : plane;

    private static IEnumerable<(Vector3 Corner, Vector3 U, Vector3 V)> BoxFaces(Vector3 low, Vector3 high)
    {
        var size = high - low;
        var (x, y, z) = (Vector3.UnitX * size, Vector3.UnitY * size, Vector3.UnitZ * size);
        return [(low, x, z), (low, x, y), (low, y, z), (high, -x, -z), (high, -x, -y), (high, -y, -z)];
    }

    private static bool IsInside(Plane[] planes, Vector3 point)
    {
        foreach (var plane in planes)
        {
            if (Plane.DotCoordinate(plane, point) > -Inset)
            {
                return false;
            }
        }

        return true;
    }
}
