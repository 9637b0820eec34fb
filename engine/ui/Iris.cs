using HushPatrol.Engine.Rendering;

namespace HushPatrol.Engine.Ui;

/// <summary>Covers the whole screen but for the ellipse in its rectangle: at size 0, everything.</summary>
public sealed class Iris : Graphic
{
    /// <summary>Units of soft edge: just enough to hide the steps.</summary>
    private const float Softness = 2;

    internal override bool Catches(Vector2 point) => CatchesPresses && !IsInHole(point);

    private protected override void Paint(QuadBrush brush, Rect rect) =>
        brush.AroundHole(rect, Application.Current.Ui.Size.Length(), Softness);

    private bool IsInHole(Vector2 point)
    {
        var hole = RectTransform.Rect;
        return !Transform.TryGetLocalPoint(point, out var local) || ((local - hole.Center) / hole.Size).Length() < 0.5f;
    }
}
