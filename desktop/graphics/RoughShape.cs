using HushPatrol.Engine.Rendering;

namespace HushPatrol.Desktop.Graphics;

/// <summary>Thins a figure's triangles for its shadow and its silhouette, where eyes and buttons don't show.</summary>
internal static class RoughShape
{
    private const float Grain = 0.09f;

    /// <summary>
    /// Indices into the same vertices: those of a bone that lie close become one, and the triangles between them vanish.
    /// </summary>
    public static int[] Of(Mesh mesh)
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
            var key = (Vector3.Round(mesh.Vertices[index].Position / Grain), mesh.Vertices[index].Bone);
            return standIns.TryAdd(key, index) ? index : standIns[key];
        }
    }
}
