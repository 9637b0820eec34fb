namespace HushPatrol.Engine.Rendering;

/// <param name="Bone">Which of a figure's rigid pieces the vertex moves with; 0 on any other mesh.</param>
/// <param name="Glow">0 for a lit surface, up to 1 for one that shines in its own colour.</param>
public record struct Vertex(Vector3 Position, Vector3 Normal, Color Color, float Bone = 0, float Glow = 0);

/// <summary>Triangles, wound clockwise as seen from outside.</summary>
public sealed class Mesh
{
    private readonly Lazy<Mesh>? _distant;

    /// <param name="distant">Makes <see cref="Distant"/> when it is first asked for.</param>
    /// <param name="shownIndices"><see cref="ShownIndices"/>; all of them when null.</param>
    public Mesh(Vertex[] vertices, int[] indices, Func<Mesh>? distant = null, int? shownIndices = null)
    {
        Vertices = vertices;
        Indices = indices;
        ShownIndices = shownIndices ?? indices.Length;
        _distant = distant is null ? null : new Lazy<Mesh>(distant);
        MarkChanged();
    }

    public Vertex[] Vertices { get; }
    public int[] Indices { get; }
    public Bounds Bounds { get; private set; }

    /// <summary>
    /// How many of the indices, from the first, are of triangles that a camera may see. Those after them only cast shadows,
    /// as the faces of a stage's scenery that turn their backs on every camera do.
    /// </summary>
    public int ShownIndices { get; }

    /// <summary>
    /// The same look in fewer triangles, over the same bones, for where the mesh is drawn a few dozen pixels tall; the mesh
    /// itself if it has none.
    /// </summary>
    public Mesh Distant => _distant?.Value ?? this;

    public bool HasDistant => _distant is not null;

    /// <summary>Tells the renderer when its copy is out of date.</summary>
    public int Version { get; private set; }

    /// <summary>Call after writing to <see cref="Vertices"/>.</summary>
    public void MarkChanged()
    {
        var bounds = Vertices.Length > 0 ? new Bounds(Vertices[0].Position, Vertices[0].Position) : default;
        foreach (ref readonly var vertex in Vertices.AsSpan())
        {
            bounds = bounds.Including(vertex.Position);
        }

        Bounds = bounds;
        Version++;
    }
}

/// <summary>An asset that yields a mesh. Only drawing asks for it, so a run with no window never pays for making it.</summary>
public abstract class MeshSource : Asset
{
    public abstract Mesh Mesh { get; }
}
