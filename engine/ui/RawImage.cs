using HushPatrol.Engine.Rendering;

namespace HushPatrol.Engine.Ui;

/// <summary>Shows the picture of a camera that draws to a target of its own.</summary>
public sealed class RawImage : Graphic
{
    [Authored]
    public Camera? Camera { get; set; }

    private protected override void Paint(QuadBrush brush, Rect rect)
    {
        if (Camera.Exists())
        {
            (brush with { Style = brush.Style with { Camera = Camera } }).Box(rect);
        }
    }
}
