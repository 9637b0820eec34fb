using HushPatrol.Engine.Rendering;

namespace HushPatrol.Desktop.Graphics;

/// <summary>
/// A mesh's vertices and indices as they are uploaded. Working them out needs no driver, so any thread may do it.
/// </summary>
/// <param name="DistantVertices">Those of its distant mesh, which follow the mesh's own.</param>
/// <param name="Runs">
/// After the mesh's own indices: how many draw its distant mesh, a figure's thinned shape and its shadow.
/// </param>
/// <param name="Sections">None for a mesh that is drawn whole.</param>
internal sealed record DrawOrder(
    Vertex[] DistantVertices, int[] Indices, (int Distant, int Thinned, int Shadow) Runs, MeshSection[] Sections)
{
    public static DrawOrder Of(Mesh mesh)
    {
        var isFigure = Array.Exists(mesh.Vertices, static vertex => vertex.Bone > 0);
        if (!isFigure && MeshSections.IsWorthCutting(mesh))
        {
            var (indices, sections) = MeshSections.Cut(mesh);
            return new DrawOrder([], indices, default, sections);
        }

        if (!mesh.HasDistant && !isFigure)
        {
            return new DrawOrder([], mesh.Indices, default, []);
        }

        // The silhouette and the shadow are thinned from the distant mesh, which is coarser to begin with.
        var distant = mesh.Distant;
        var (thinned, shadow) = isFigure
            ? (RoughShape.Of(distant, RoughShape.FineGrain), RoughShape.Of(distant, RoughShape.CoarseGrain))
            : ([], []);
        // A distant mesh of its own has vertices that follow the mesh's; a figure without one is thinned from the whole.
        (int First, Vertex[] Vertices, int[] Indices) own = distant == mesh
            ? (0, [], [])
            : (mesh.Vertices.Length, distant.Vertices, distant.Indices);
        return new DrawOrder(
            own.Vertices,
            [.. mesh.Indices, .. Shifted(own.Indices, own.First), .. Shifted(thinned, own.First), .. Shifted(shadow, own.First)],
            (own.Indices.Length, thinned.Length, shadow.Length),
            []);
    }

    /// <summary>The run of indices that draws a shape: the next coarser one that the mesh has, or the whole mesh.</summary>
    public (int First, int Count) RunOf(MeshShape shape, int wholeCount) => shape switch
    {
        MeshShape.Shadow when Runs.Shadow > 0 => (wholeCount + Runs.Distant + Runs.Thinned, Runs.Shadow),
        MeshShape.Thinned when Runs.Thinned > 0 => (wholeCount + Runs.Distant, Runs.Thinned),
        not MeshShape.Whole when Runs.Distant > 0 => (wholeCount, Runs.Distant),
        _ => (0, wholeCount),
    };

    private static int[] Shifted(int[] indices, int first) =>
        first == 0 ? indices : Array.ConvertAll(indices, index => index + first);
}
