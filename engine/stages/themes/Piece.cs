using HushPatrol.Engine.Models;
using HushPatrol.Engine.Rendering;

namespace HushPatrol.Engine.Stages.Themes;

/// <summary>A scenery model in a theme's own colours. Its front is +Z, and it stands in the middle of its cells.</summary>
[Authored]
internal sealed class Piece
{
    private Mesh? _mesh;

    public Model Model { get; init; } = null!;
    public Palette Palette { get; init; } = Palette.Empty;

    /// <summary>The cells it takes, across and deep.</summary>
    public Vector2 Size { get; init; } = Vector2.One;

    /// <summary>How often it is picked, against the others of its list.</summary>
    public float Weight { get; init; } = 1;

    /// <summary>Whether it is turned at random. Litter is unless it says no; nothing else is unless it says so.</summary>
    public bool? Spin { get; init; }

    /// <summary>The height of its origin.</summary>
    public float Lift { get; init; }

    public Mesh Mesh => _mesh ??= WithoutUndersides(ModelBaker.Bake(Model, Palette, standsStill: true).Mesh);

    /// <summary>Null from an empty list.</summary>
    public static Piece? Pick(IReadOnlyList<Piece> pieces, RandomStream dice)
    {
        var roll = dice.Range(0f, pieces.Sum(piece => piece.Weight));
        return pieces.FirstOrDefault(piece => (roll -= piece.Weight) <= 0) ?? pieces.LastOrDefault();
    }

    /// <inheritdoc cref="MeshBuilder.Add" path="/param"/>
    public void AddTo(MeshBuilder mesh, Vector3 position, float yaw, float scale = 1, Func<Vector3, float>? brightness = null)
    {
        var matrix = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(Rotations.Yaw(yaw));
        matrix.Translation = position + Vector3.UnitY * Lift;
        mesh.Add(Mesh.Vertices, Mesh.Indices, matrix, brightness);
    }

    public Patch PatchFrom(Cell corner, bool isTurned = false) =>
        isTurned ? new Patch(corner, (int)Size.Y, (int)Size.X) : new Patch(corner, (int)Size.X, (int)Size.Y);

    // Scenery stays upright, and both the camera and the sun look down on it.
    private static Mesh WithoutUndersides(Mesh mesh)
    {
        var kept = mesh.Indices.Chunk(3).Where(corners => !FacesDown(mesh.Vertices, corners)).SelectMany(corners => corners);

        // A piece is copied hundreds of times, so it keeps only the vertices that are used, and each of them once.
        var places = new OrderedDictionary<Vertex, int>();
        int[] indices = [.. kept.Select(index => mesh.Vertices[index]).Select(PlaceOf)];
        return new Mesh([.. places.Keys], indices);

        int PlaceOf(Vertex vertex) => places.TryAdd(vertex, places.Count) ? places.Count - 1 : places[vertex];
    }

    private static bool FacesDown(Vertex[] vertices, int[] corners)
    {
        var (a, b, c) = (vertices[corners[0]].Position, vertices[corners[1]].Position, vertices[corners[2]].Position);
        return Vector3.Cross(b - a, c - a).Normalized().Y < -0.9f;
    }
}
