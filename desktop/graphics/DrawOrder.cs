using HushPatrol.Engine.Rendering;

namespace HushPatrol.Desktop.Graphics;

/// <summary>A mesh's indices as they are uploaded. Working them out needs no driver, so any thread may do it.</summary>
/// <param name="ThinnedCount">How many follow the mesh's own, for a figure's thinned shape.</param>
/// <param name="ShadowCount">How many follow those, for its shadow's.</param>
/// <param name="Sections">None for a mesh that is drawn whole.</param>
internal sealed record DrawOrder(int[] Indices, int ThinnedCount, int ShadowCount, MeshSection[] Sections)
{
    public static DrawOrder Of(Mesh mesh)
    {
        if (Array.Exists(mesh.Vertices, static vertex => vertex.Bone > 0))
        {
            var (thinned, shadow) = (RoughShape.Of(mesh, RoughShape.FineGrain), RoughShape.Of(mesh, RoughShape.CoarseGrain));
            return new DrawOrder([.. mesh.Indices, .. thinned, .. shadow], thinned.Length, shadow.Length, []);
        }

        var (indices, sections) = MeshSections.IsWorthCutting(mesh) ? MeshSections.Cut(mesh) : (mesh.Indices, []);
        return new DrawOrder(indices, ThinnedCount: 0, ShadowCount: 0, sections);
    }

    /// <summary>The run of indices that draws a shape: the whole mesh unless it is a figure.</summary>
    public (int First, int Count) RunOf(MeshShape shape, int wholeCount) => shape switch
    {
        MeshShape.Thinned when ThinnedCount > 0 => (wholeCount, ThinnedCount),
        MeshShape.Shadow when ShadowCount > 0 => (wholeCount + ThinnedCount, ShadowCount),
        _ => (0, wholeCount),
    };
}
