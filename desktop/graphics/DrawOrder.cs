using HushPatrol.Engine.Rendering;

namespace HushPatrol.Desktop.Graphics;

/// <summary>How a mesh's triangles are laid out for drawing. Working it out needs no driver, so any thread may do it.</summary>
internal sealed class DrawOrder
{
    private readonly Lazy<CoarserShapes>? _coarser;

    private DrawOrder(int[] indices, MeshSection[] sections, MeshSection[] unseen, Func<CoarserShapes>? coarser)
    {
        (Indices, Sections, Unseen) = (indices, sections, unseen);
        _coarser = coarser is null ? null : new Lazy<CoarserShapes>(coarser);
    }

    /// <summary>Those that draw the whole mesh: its own, or its own in the order of its sections.</summary>
    public int[] Indices { get; }

    /// <summary>None for a mesh that is drawn whole.</summary>
    public MeshSection[] Sections { get; }

    /// <summary>Those of the triangles that only cast shadows, after all of <see cref="Sections"/>.</summary>
    public MeshSection[] Unseen { get; }

    /// <summary>Null for a mesh that is drawn whole at any distance. Made when it is first asked for.</summary>
    public CoarserShapes? Coarser => _coarser?.Value;

    public static DrawOrder Of(Mesh mesh)
    {
        var isFigure = Array.Exists(mesh.Vertices, static vertex => vertex.Bone > 0);
        if (!isFigure && MeshSections.IsWorthCutting(mesh))
        {
            var (indices, sections, unseen) = MeshSections.Cut(mesh);
            return new DrawOrder(indices, sections, unseen, null);
        }

        return new DrawOrder(mesh.Indices, [], [], mesh.HasDistant || isFigure ? () => CoarserShapes.Of(mesh, isFigure) : null);
    }
}

/// <summary>
/// What a mesh is drawn as where less of its detail shows: its distant mesh, and a figure's thinned shape and shadow. A mesh
/// that is only ever seen close, as in a dialog, never needs them, so they are made and uploaded when a draw first asks.
/// </summary>
/// <param name="Vertices">Those of its distant mesh; none when the shapes are drawn over the mesh's own vertices.</param>
/// <param name="Distant">Indices of the distant mesh; none if it has none.</param>
internal sealed record CoarserShapes(Vertex[] Vertices, int[] Distant, int[] Thinned, int[] Shadow)
{
    public static CoarserShapes Of(Mesh mesh, bool isFigure)
    {
        // The silhouette and the shadow are thinned from the distant mesh, which is coarser to begin with.
        var distant = mesh.Distant;
        var (thinned, shadow) = isFigure
            ? (RoughShape.Of(distant, RoughShape.FineGrain), RoughShape.Of(distant, RoughShape.CoarseGrain))
            : ([], []);
        return distant == mesh
            ? new CoarserShapes([], [], thinned, shadow)
            : new CoarserShapes(distant.Vertices, distant.Indices, thinned, shadow);
    }

    /// <summary>
    /// The run of the uploaded indices, <see cref="Distant"/>, <see cref="Thinned"/> then <see cref="Shadow"/>, that draws a
    /// shape: the next coarser one there is; none if the whole mesh should be drawn.
    /// </summary>
    public (int First, int Count)? RunOf(MeshShape shape) => shape switch
    {
        MeshShape.Shadow when Shadow.Length > 0 => (Distant.Length + Thinned.Length, Shadow.Length),
        MeshShape.Thinned when Thinned.Length > 0 => (Distant.Length, Thinned.Length),
        not MeshShape.Whole when Distant.Length > 0 => (0, Distant.Length),
        _ => null,
    };
}
