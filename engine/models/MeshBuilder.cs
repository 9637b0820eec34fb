using HushPatrol.Engine.Rendering;

namespace HushPatrol.Engine.Models;

/// <summary>Merges triangles from many places into one mesh.</summary>
internal sealed class MeshBuilder
{
    private readonly List<Vertex> _vertices = [];
    private readonly List<int> _indices = [];

    /// <summary>Keeps normals and winding right under any matrix, a mirroring or a squashing one too.</summary>
    /// <param name="brightness">Scales the colour of each vertex, by where it ends up.</param>
    public void Add(
        ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices, Matrix4x4 matrix, Func<Vector3, float>? brightness = null)
    {
        Matrix4x4.Invert(matrix, out var inverse);
        var normals = Matrix4x4.Transpose(inverse);
        var first = _vertices.Count;
        foreach (var vertex in vertices)
        {
            var position = Vector3.Transform(vertex.Position, matrix);
            _vertices.Add(vertex with
            {
                Position = position,
                Normal = Vector3.Normalize(Vector3.TransformNormal(vertex.Normal, normals)),
                Color = brightness is null ? vertex.Color : Paint.Shade(vertex.Color, brightness(position)),
            });
        }

        var (second, third) = matrix.GetDeterminant() < 0 ? (2, 1) : (1, 2);
        for (var i = 0; i < indices.Length; i += 3)
        {
            _indices.AddRange([first + indices[i], first + indices[i + second], first + indices[i + third]]);
        }
    }

    public Mesh Build() => new([.. _vertices], [.. _indices]);
}
