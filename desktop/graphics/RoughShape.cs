using HushPatrol.Engine.Rendering;

namespace HushPatrol.Desktop.Graphics;

/// <summary>Thins a figure's triangles for its silhouette and its shadow, where eyes and buttons don't show.</summary>
internal static class RoughShape
{
    /// <summary>Of a silhouette, which is faint and seen through a wall: a hand or a shoe need not be round.</summary>
    public const float FineGrain = 0.13f;

    /// <summary>Of a shadow, where a figure's own triangles are what it costs to draw in a fight.</summary>
    public const float CoarseGrain = 0.16f;

    /// <summary>
    /// Indices into the same vertices: those of a bone that lie within a grain become one, and the triangles between them
    /// vanish.
    /// </summary>
    public static int[] Of(Mesh mesh, float grain)
    {
        var standIns = new Dictionary<(Vector3 Cell, float Bone), int>();
        return
        [
            .. mesh.Indices.Chunk(3)
                .Select(triangle => (A: StandIn(triangle[0]), B: StandIn(triangle[1]), C: StandIn(triangle[2])))
                .Where(triangle => triangle.A != triangle.B && triangle.B != triangle.C && triangle.C != triangle.A)
                .Distinct()
                .SelectMany(triangle => new[] { triangle.A, triangle.B, triangle.C }),
        ];

        int StandIn(int index)
        {
            var key = (Vector3.Round(mesh.Vertices[index].Position / grain), mesh.Vertices[index].Bone);
            return standIns.TryAdd(key, index) ? index : standIns[key];
        }
    }
}
