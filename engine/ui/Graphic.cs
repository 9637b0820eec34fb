using HushPatrol.Engine.Rendering;

namespace HushPatrol.Engine.Ui;

/// <summary>Something that a canvas draws in its object's rectangle.</summary>
public abstract class Graphic : Widget, ITinted
{
    [Authored]
    public Color Color { get; set; } = Color.White;

    /// <summary>Greys, flashes or shines the graphic; see <see cref="MaterialProperty"/>. It is shared, not copied.</summary>
    [Authored]
    public Material? Material { get; set; }

    /// <summary>Whether a press on it stops here, however transparent it is.</summary>
    [Authored]
    public bool CatchesPresses { get; set; } = true;

    /// <summary>Units by which the area that catches presses outgrows the rectangle on every side.</summary>
    [Authored]
    public float PressMargin { get; set; }

    internal virtual bool Catches(Vector2 point) => CatchesPresses && Contains(point, PressMargin);

    internal void Write(QuadList quads)
    {
        if (Color.A > 0)
        {
            Paint(new QuadBrush(quads, Transform.DrawMatrix, Color, new QuadStyle(null, Material)), RectTransform.Rect);
        }
    }

    private protected abstract void Paint(QuadBrush brush, Rect rect);
}
