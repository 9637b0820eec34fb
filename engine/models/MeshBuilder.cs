using HushPatrol.Engine.Rendering;

namespace HushPatrol.Engine.Models;

/// <summary>Merges triangles from many places into one mesh. Nothing is copied until its size is known.</summary>
internal sealed class MeshBuilder
{
    private readonly List<Part> _parts = [];

    /// <summary>Keeps normals and winding right under any matrix, a mirroring or a squashing one too.</summary>
    /// <param name="brightness">Scales the colour of each vertex, by where it ends up.</param>
    public void Add(Vertex[] vertices, int[] indices, Matrix4x4 matrix, Func<Vector3, float>? brightness = null) =>
        _parts.Add(new Part(vertices, indices, matrix, brightness));

    /// <param name="distant"><inheritdoc cref="Mesh(Vertex[], int[], Func{Mesh}, int?)" path="/param[@name='distant']"/></param>
    /// <param name="withoutEnclosed">Leaves out what lies inside another part that moves with it.</param>
    public Mesh Build(Func<Mesh>? distant = null, bool withoutEnclosed = false)
    {
        var vertices = new Vertex[_parts.Sum(part => part.Vertices.Length)];
        var indices = new int[_parts.Sum(part => part.Indices.Length)];
        var runs = new List<(int First, int Count)>(_parts.Count);
        var (firstVertex, firstIndex) = (0, 0);
        foreach (var part in _parts)
        {
            part.WriteVertices(vertices.AsSpan(firstVertex));
            part.WriteIndices(indices.AsSpan(firstIndex), firstVertex);
            runs.Add((firstIndex, part.Indices.Length));
            (firstVertex, firstIndex) = (firstVertex + part.Vertices.Length, firstIndex + part.Indices.Length);
        }

        return new Mesh(vertices, withoutEnclosed ? Enclosure.WithoutEnclosed(vertices, indices, runs) : indices, distant);
    }

    private sealed record Part(Vertex[] Vertices, int[] Indices, Matrix4x4 Matrix, Func<Vector3, float>? Brightness)
    {
        public void WriteVertices(Span<Vertex> merged)
        {
            Matrix4x4.Invert(Matrix, out var inverse);
            var normals = Matrix4x4.Transpose(inverse);
            for (var i = 0; i < Vertices.Length; i++)
            {
                var vertex = Vertices[i];
                var position = Vector3.Transform(vertex.Position, Matrix);
                merged[i] = vertex with
                {
                    Position = position,
                    Normal = Vector3.Normalize(Vector3.TransformNormal(vertex.Normal, normals)),
                    Color = Brightness is null ? vertex.Color : Paint.Shade(vertex.Color, Brightness(position)),
                };
            }
        }

        public void WriteIndices(Span<int> merged, int first)
        {
            var (second, third) = Matrix.GetDeterminant() < 0 ? (2, 1) : (1, 2);
            for (var i = 0; i < Indices.Length; i += 3)
            {
                (merged[i], merged[i + 1], merged[i + 2]) =
                    (first + Indices[i], first + Indices[i + second], first + Indices[i + third]);
            }
        }
    }
}
