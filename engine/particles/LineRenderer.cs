using System.Runtime.InteropServices;
using HushPatrol.Engine.Rendering;

namespace HushPatrol.Engine.Particles;

/// <summary>A band through points that always faces the eye, such as a beam or a rope.</summary>
public sealed class LineRenderer : Renderer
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

}
