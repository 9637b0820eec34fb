using System.Runtime.InteropServices;

namespace HushPatrol.Engine.Rendering;

/// <summary>Everything flat, in the order it is painted. Clear and refill one list: it keeps its memory.</summary>
public sealed class QuadList
{
    private readonly List<Quad> _quads = [];

    public ReadOnlySpan<Quad> Quads => CollectionsMarshal.AsSpan(_quads);

    /// <summary>Multiplies the alpha of what is added from now on.</summary>
    internal float Opacity { get; set; } = 1;

    /// <summary>Confines what is added from now on.</summary>
    internal Rect? Clip { get; set; }

    /// <summary>Adds a quad by its corners: bottom left, top left, top right, bottom right. Both sides show.</summary>
    public void Add(in QuadVertex a, in QuadVertex b, in QuadVertex c, in QuadVertex d, in QuadStyle style) =>
        _quads.Add(new Quad(Faded(a), Faded(b), Faded(c), Faded(d), style, Clip));

    /// <summary>Adds a whole picture that reaches from its centre by the two vectors, and as far the other way.</summary>
    public void AddCentred(Vector3 centre, Vector3 right, Vector3 up, Color color, in QuadStyle style) => Add(
        new QuadVertex(centre - right - up, Vector2.Zero, color),
        new QuadVertex(centre - right + up, Vector2.UnitY, color),
        new QuadVertex(centre + right + up, Vector2.One, color),
        new QuadVertex(centre + right - up, Vector2.UnitX, color),
        style);

    public void Clear() => _quads.Clear();

    private QuadVertex Faded(in QuadVertex vertex) => vertex with { Color = vertex.Color with { A = vertex.Color.A * Opacity } };
}
