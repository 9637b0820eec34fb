using HushPatrol.Engine.Rendering;

namespace HushPatrol.Engine.Models;

/// <summary>
/// Finds the triangles that lie wholly inside a closed, convex shape that moves with them, as a head's crown does in its hair,
/// where nothing can see them.
/// </summary>
internal static class Enclosure
{
    // How far inside a point must be: a face that only touches another shape stays.
    private const float Margin = 0.002f;

    /// <param name="shapes">The runs of the indices that each belong to one shape.</param>
    public static int[] WithoutEnclosed(Vertex[] vertices, int[] indices, IReadOnlyList<(int First, int Count)> shapes)
    {
        var solids = shapes.Select(shape => Solid.Of(vertices, indices.AsSpan(shape.First, shape.Count))).ToList();
        var kept = new List<int>(indices.Length);
        for (var i = 0; i < shapes.Count; i++)
        {
            var (first, count) = shapes[i];
            for (var corner = first; corner < first + count; corner += 3)
            {
                var triangle = indices[corner..(corner + 3)];
                if (!solids.Exists(solid => solid is not null && solid != solids[i] && solid.Encloses(vertices, triangle)))
                {
                    kept.AddRange(triangle);
                }
            }
        }

        return [.. kept];
    }

    private sealed class Solid(Plane[] planes, Bounds bounds, float bone)
    {
        /// <summary>Null unless the triangles close round a convex volume.</summary>
        public static Solid? Of(Vertex[] vertices, ReadOnlySpan<int> triangles)
        {
            var corners = triangles.ToArray().Distinct().Select(index => vertices[index].Position).ToList();
            var bounds = corners.Aggregate(new Bounds(corners[0], corners[0]), (box, point) => box.Including(point));
            var (planes, volume, volumeFromAfar) = (new List<Plane>(), 0f, 0f);
            var afar = bounds.Max + bounds.Size + Vector3.One;
            for (var i = 0; i < triangles.Length; i += 3)
            {
                var (a, b, c) = (
                    vertices[triangles[i]].Position, vertices[triangles[i + 1]].Position, vertices[triangles[i + 2]].Position);
                planes.Add(Plane.CreateFromVertices(a, b, c));
                volume += Vector3.Dot(a - bounds.Center, Vector3.Cross(b - bounds.Center, c - bounds.Center));
                volumeFromAfar += Vector3.Dot(a - afar, Vector3.Cross(b - afar, c - afar));
            }

            // A closed surface holds the same volume whichever point it is summed from, and a convex one has every corner
            // on or behind every face.
            var size = bounds.Size.Length();
            var isClosed = MathF.Abs(volume - volumeFromAfar) < 1e-3f * MathF.Max(MathF.Abs(volume), 1e-6f) && volume != 0;
            var isConvex = planes.TrueForAll(
                plane => corners.TrueForAll(point => Plane.DotCoordinate(plane, point) < 1e-4f * size));
            var isSolid = bounds.Size.X > 2 * Margin && bounds.Size.Y > 2 * Margin && bounds.Size.Z > 2 * Margin;
            return isClosed && isConvex && isSolid
                ? new Solid([.. planes], bounds, vertices[triangles[0]].Bone)
                : null;
        }

        public bool Encloses(Vertex[] vertices, int[] triangle)
        {
            foreach (var index in triangle)
            {
                if (vertices[index].Bone != bone || !Holds(vertices[index].Position))
                {
                    return false;
                }
            }

            return true;
        }

        private bool Holds(Vector3 point) =>
            Vector3.Clamp(point, bounds.Min + new Vector3(Margin), bounds.Max - new Vector3(Margin)) == point
            && Array.TrueForAll(planes, plane => Plane.DotCoordinate(plane, point) < -Margin);
    }
}
