using HushPatrol.Engine.Rendering;

namespace HushPatrol.Desktop.Graphics;

/// <summary>A run of a mesh's indices, and the box around its triangles.</summary>
public readonly record struct MeshSection(int First, int Count, Bounds Bounds);

/// <summary>Cuts a large mesh, such as a stage's merged scenery, into parts that can be culled one by one.</summary>
public static class MeshSections
{
    private const float CellSize = 2.5f;
    private const int FewTriangles = 1000;

    public static bool IsWorthCutting(Mesh mesh) =>
        mesh.Indices.Length > 3 * FewTriangles && Math.Max(mesh.Bounds.Size.X, mesh.Bounds.Size.Z) > 2 * CellSize;

    /// <summary>
    /// The same triangles in a new order, in which those of each cell of a grid on the ground follow each other. Those that
    /// only cast shadows are cut on their own, after the others.
    /// </summary>
    public static (int[] Indices, MeshSection[] Shown, MeshSection[] Unseen) Cut(Mesh mesh)
    {
        var indices = new List<int>(mesh.Indices.Length);
        var shown = Cut(mesh, mesh.Indices.AsSpan(0, mesh.ShownIndices), indices);
        var unseen = Cut(mesh, mesh.Indices.AsSpan(mesh.ShownIndices), indices);
        return ([.. indices], shown, unseen);
    }

    /// <summary>Adds the triangles to the indices, cell by cell, and returns the sections that they make.</summary>
    private static MeshSection[] Cut(Mesh mesh, ReadOnlySpan<int> triangles, List<int> indices)
    {
        var cells = new Dictionary<(bool IsWide, int Row, int Column), Cell>();
        for (var first = 0; first < triangles.Length; first += 3)
        {
            var triangle = triangles.Slice(first, 3);
            var corner = mesh.Vertices[triangle[0]].Position;
            var box = new Bounds(corner, corner)
                .Including(mesh.Vertices[triangle[1]].Position)
                .Including(mesh.Vertices[triangle[2]].Position);

            // Wide triangles are kept apart, or one of them would stretch its cell's box into every view.
            var isWide = Math.Max(box.Size.X, box.Size.Z) > CellSize;
            var key = (isWide, (int)MathF.Floor(box.Center.Z / CellSize), (int)MathF.Floor(box.Center.X / CellSize));
            if (!cells.TryGetValue(key, out var cell))
            {
                cells[key] = cell = new Cell { Bounds = box };
            }

            cell.Bounds = cell.Bounds.Including(box);
            cell.Indices.AddRange(triangle);
        }

        var sections = new List<MeshSection>(cells.Count);
        foreach (var (_, cell) in cells.OrderBy(entry => entry.Key))
        {
            sections.Add(new MeshSection(indices.Count, cell.Indices.Count, cell.Bounds));
            indices.AddRange(cell.Indices);
        }

        return [.. sections];
    }

    private sealed class Cell
    {
        public List<int> Indices { get; } = [];
        public Bounds Bounds { get; set; }
    }
}
