/*
 * Walks a canvas's tree of transforms to write its quads, to pick the graphic under a press, or to
 * find a component. Writing takes a parent before its children and siblings in order; picking runs
 * the other way round, so what was written last is hit first. Each walk leaves out the branches
 * that Belongs refuses and looks components up through Live, so one that isn't live counts as
 * absent.
 */
using HushPatrol.Engine.Rendering;

namespace HushPatrol.Engine.Ui;

/// <summary>Goes through what a canvas holds, leaving out the canvases within it that sort themselves.</summary>
internal static class CanvasWalk
{
    public static void Write(Canvas canvas, QuadList quads, in QuadView view)
    {
        Write(canvas.Transform, quads, view, InheritedOpacity(canvas.Transform.Parent), null);
        // The quad list is shared by the canvases written after this one, so the last node's
        // opacity and clip mustn't linger in it.
        quads.Opacity = 1;
        quads.Clip = null;
    }

    /// <summary>The last drawn graphic that catches a press at the point.</summary>
    public static Graphic? Pick(Canvas canvas, Vector2 point) =>
        LetsPressesThrough(canvas.Transform.Parent) ? null : Pick(canvas.Transform, point);

    /// <summary>The first live <typeparamref name="T"/>.</summary>
    public static T? Find<T>(Transform node)
        where T : class
    {
        var found = Live<T>(node);
        for (var i = 0; found is null && i < node.Children.Count; i++)
        {
            found = Belongs(node.Children[i]) ? Find<T>(node.Children[i]) : null;
        }

        return found;
    }

    private static void Write(Transform node, QuadList quads, in QuadView view, float opacity, Rect? clip)
    {
        // Opacity multiplies down the tree: 0.5 within 0.5 draws at 0.25. At 0 the whole branch is
        // skipped, though Pick ignores opacity and can still hit it.
        opacity *= Live<CanvasGroup>(node)?.Alpha ?? 1;
        if (opacity <= 0)
        {
            return;
        }

        if (view.IsScreen && Live<Mask>(node) is { } mask)
        {
            clip = mask.Confine(clip);
        }

        (quads.Opacity, quads.Clip) = (opacity, clip);
        Live<Graphic>(node)?.Write(quads);
        if (Live<IQuadSource>(node) is { } source && UiSystem.IsDrawnByCanvas((Component)source))
        {
            source.WriteQuads(quads, view);
        }

        for (var i = 0; i < node.Children.Count; i++)
        {
            if (Belongs(node.Children[i]))
            {
                Write(node.Children[i], quads, view, opacity, clip);
            }
        }
    }

    private static Graphic? Pick(Transform node, Vector2 point)
    {
        if (Live<CanvasGroup>(node) is { CatchesPresses: false } || Live<Mask>(node)?.Contains(point) == false)
        {
            return null;
        }

        for (var i = node.Children.Count - 1; i >= 0; i--)
        {
            if (Belongs(node.Children[i]) && Pick(node.Children[i], point) is { } hit)
            {
                return hit;
            }
        }

        return Live<Graphic>(node) is { } graphic && graphic.Catches(point) ? graphic : null;
    }

    /// <summary>
    /// A nested canvas that is enabled and doesn't override sorting is walked as part of its
    /// parent; otherwise its whole branch is left out.
    /// </summary>
    private static bool Belongs(Transform child) => child.SceneObject.IsActiveSelf
        && child.SceneObject.Find<Canvas>() is not ({ OverrideSorting: true } or { Enabled: false });

    /// <summary>
    /// The walk starts at the canvas's own node, so groups above a nested canvas are counted in
    /// here.
    /// </summary>
    private static float InheritedOpacity(Transform? node) =>
        node is null ? 1 : (Live<CanvasGroup>(node)?.Alpha ?? 1) * InheritedOpacity(node.Parent);

    private static bool LetsPressesThrough(Transform? node) =>
        node is not null && (Live<CanvasGroup>(node) is { CatchesPresses: false } || LetsPressesThrough(node.Parent));

    private static T? Live<T>(Transform node)
        where T : class => node.SceneObject.Find<T>() is Component { IsLive: true } component ? component as T : null;
}
