using System.Runtime.InteropServices;
using HushPatrol.Engine.Rendering;

namespace HushPatrol.Engine.Particles;

/// <summary>A band through points that always faces the eye, such as a beam or a rope.</summary>
public sealed class LineRenderer : Renderer, IQuadSource
{
    [Authored] private List<Vector3> _points = [];

    /// <summary>In world units.</summary>
    [Authored]
    public float Width { get; set; } = 0.1f;

    [Authored]
    public Color Color { get; set; } = Color.White;

    /// <summary>The width of a second band laid along the middle of the first.</summary>
    [Authored]
    public float CoreWidth { get; set; }

    [Authored]
    public Color CoreColor { get; set; } = Color.White;

    /// <summary>Its width is laid across the band and its height along it; with none the band is solid.</summary>
    [Authored]
    public Sprite? Sprite { get; set; }

    [Authored]
    public bool Additive { get; set; }

    /// <summary>The points are in the object's own space instead of the world's.</summary>
    [Authored]
    public bool Local { get; set; }

    public ReadOnlySpan<Vector3> Points => CollectionsMarshal.AsSpan(_points);

    public void SetPoints(params ReadOnlySpan<Vector3> points)
    {
        _points.Clear();
        _points.AddRange(points);
    }

    public void WriteQuads(QuadList quads, in QuadView view)
    {
        WriteBand(new Ribbon(quads, view.Position, Sprite, Additive), Width, Color);
        if (CoreWidth > 0)
        {
            WriteBand(new Ribbon(quads, view.Position, Sprite, Additive), CoreWidth, CoreColor);
        }
    }

    private void WriteBand(Ribbon ribbon, float width, Color color)
    {
        var toWorld = Local ? Transform.DrawMatrix : Matrix4x4.Identity;
        var last = _points.Count - 1;
        for (var i = 0; i <= last; i++)
        {
            var course = Vector3.TransformNormal(_points[Math.Min(i + 1, last)] - _points[Math.Max(i - 1, 0)], toWorld);
            ribbon.ExtendTo(Vector3.Transform(_points[i], toWorld), course, width, color, (float)i / last);
        }
    }

}
