using HushPatrol.Engine.Input;
using HushPatrol.Engine.Rendering;

namespace HushPatrol.Engine.Ui;

/// <summary>
/// The running canvases, and the one space that those on the screen share: the origin is the screen's centre, y is up, and
/// a unit is a reference pixel.
/// </summary>
public sealed class UiSystem(IScreen screen)
{
    /// <summary>Layouts within layouts settle one level a pass.</summary>
    private const int MaxLayoutPasses = 8;

    private readonly List<Canvas> _canvases = [];
    private readonly List<ILayout> _layouts = [];

    internal static Vector2 DefaultResolution => new(720, 1280);

    /// <summary>The space is the smallest of the screen's shape that holds this.</summary>
    public Vector2 ReferenceResolution { get; internal set; } = DefaultResolution;

    public float PixelsPerUnit => MathF.Min(screen.Size.X / ReferenceResolution.X, screen.Size.Y / ReferenceResolution.Y);

    /// <summary>The screen's size in units.</summary>
    public Vector2 Size => screen.Size / PixelsPerUnit;

    /// <summary>
    /// Whether a quad source is a canvas's to draw: it stands under one, and is no part of a scene that a camera shows in a
    /// <see cref="RawImage"/>.
    /// </summary>
    public static bool IsDrawnByCanvas(Component source)
    {
        foreach (var camera in Application.Current.RenderList.Cameras)
        {
            if (camera.TargetSize is not null && camera.CullingMask.Contains(source.SceneObject.Layer))
            {
                return false;
            }
        }

        return source.SceneObject.FindInParents<Canvas>() is not null;
    }

    /// <summary>The point at a pixel, counted from the screen's bottom left.</summary>
    public Vector2 FromPixels(Vector2 pixel) => (pixel / PixelsPerUnit) - (Size / 2);

    public Vector2 ToPixels(Vector2 point) => (point + (Size / 2)) * PixelsPerUnit;

    /// <summary>The topmost graphic that catches a press at the point.</summary>
    public Graphic? GraphicAt(Vector2 point)
    {
        Sort();
        for (var i = _canvases.Count - 1; i >= 0; i--)
        {
            if (_canvases[i] is { IsOnScreen: true, SortsItself: true } canvas && CanvasWalk.Pick(canvas, point) is { } graphic)
            {
                return graphic;
            }
        }

        return null;
    }

    /// <summary>The object that a press at the point would go to.</summary>
    public SceneObject? TargetAt(Vector2 point) => PointerTargets.Find<IPointerTarget>(GraphicAt(point)?.Transform);

    public void WriteScreen(QuadList quads) => Write(quads, QuadView.Screen, LayerMask.All);

    /// <summary>Writes the world canvases on the given layers.</summary>
    public void WriteWorld(QuadList quads, in QuadView view, LayerMask layers) => Write(quads, view, layers);

    /// <summary>Brings every layout up to date now, which otherwise happens at each frame's end.</summary>
    public void UpdateLayouts()
    {
        foreach (var canvas in _canvases)
        {
            canvas.Cover();
        }

        var changed = true;
        for (var pass = 0; changed && pass < MaxLayoutPasses; pass++)
        {
            changed = false;
            foreach (var layout in _layouts)
            {
                changed |= layout.Refresh();
            }
        }
    }

    internal void Add(Canvas canvas) => _canvases.Add(canvas);

    internal void Remove(Canvas canvas) => _canvases.Remove(canvas);

    internal void Add(ILayout layout) => _layouts.Add(layout);

    internal void Remove(ILayout layout) => _layouts.Remove(layout);

    internal T? FindOnScreen<T>()
        where T : class
    {
        foreach (var canvas in _canvases)
        {
            if (canvas.IsOnScreen && CanvasWalk.Find<T>(canvas.Transform) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    private void Write(QuadList quads, in QuadView view, LayerMask layers)
    {
        Sort();
        foreach (var canvas in _canvases)
        {
            if (canvas.SortsItself && canvas.IsOnScreen == view.IsScreen && layers.Contains(canvas.SceneObject.Layer))
            {
                CanvasWalk.Write(canvas, quads, view);
            }
        }
    }

    /// <summary>Canvases of equal order stay in the order they were enabled.</summary>
    private void Sort() => _canvases.SortStably(static canvas => canvas.SortingOrder);
}
