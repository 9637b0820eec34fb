using HushPatrol.Engine.Rendering;

namespace HushPatrol.Desktop.Graphics;

/// <summary>A mesh's indices as they are uploaded. Working them out needs no driver, so any thread may do it.</summary>
/// <param name="RoughCount">How many more follow the mesh's own, for a figure's thinned shape.</param>
/// <param name="Sections">None for a mesh that is drawn whole.</param>
internal sealed record DrawOrder(int[] Indices, int RoughCount, MeshSection[] Sections)
{
    public static DrawOrder Of(Mesh mesh)
    {
        if (Array.Exists(mesh.Vertices, static vertex => vertex.Bone > 0))
        {
            var rough = RoughShape.Of(mesh);
            return new DrawOrder([.. mesh.Indices, .. rough], rough.Length, []);
        }

        var (indices, sections) = MeshSections.IsWorthCutting(mesh) ? MeshSections.Cut(mesh) : (mesh.Indices, []);
        return new DrawOrder(indices, RoughCount: 0, sections);
    }
}
