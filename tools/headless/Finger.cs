using HushPatrol.Engine.Input;
using HushPatrol.Engine.Ui;

namespace HushPatrol.Tools.Headless;

/// <summary>
/// Plays through real pointer events. Points are in the space of the screen canvases, and every act runs a frame, in which
/// the game gets it.
/// </summary>
public sealed class Finger(HeadlessHost host)
{
    public Vector2 Position { get; private set; }

    private UiSystem Ui => host.Application.Ui;

    private InputQueue Input => host.Application.Input;

    /// <summary>
    /// Whether a press on the middle of the target's rectangle would go to it, or to the control it is part of.
    /// </summary>
    public bool CanReach(Component target) => Obstacle(target) is null;

    /// <inheritdoc cref="Press(Component)"/>
    public void Tap(Component target)
    {
        Press(target);
        Release();
    }

    public void Tap(Vector2 point)
    {
        Press(point);
        Release();
    }

    /// <exception cref="InvalidOperationException">The target is hidden, off the screen or covered.</exception>
    public void Press(Component target) =>
        Press(Obstacle(target) is { } obstacle ? throw new InvalidOperationException($"{target} {obstacle}") : MiddleOf(target));

    public void Press(Vector2 point)
    {
        Position = point;
        Input.Press(Ui.ToPixels(point));
        host.RunFrames();
    }

    /// <summary>Moves at an even pace over that many frames.</summary>
    public void DragTo(Vector2 point, int frames = 1)
    {
        var start = Position;
        for (var frame = 1; frame <= frames; frame++)
        {
            Position = Vector2.Lerp(start, point, (float)frame / frames);
            Input.Move(Ui.ToPixels(Position));
            host.RunFrames();
        }
    }

    /// <inheritdoc cref="DragTo"/>
    public void DragBy(Vector2 offset, int frames = 1) => DragTo(Position + offset, frames);

    public void Release()
    {
        Input.Release(Ui.ToPixels(Position));
        host.RunFrames();
    }

    /// <summary>Turns the wheel; negative notches go down a list.</summary>
    public void Scroll(Vector2 point, float notches)
    {
        Input.Scroll(Ui.ToPixels(point), notches);
        host.RunFrames();
    }

    private static Vector2 MiddleOf(Component target) => ((RectTransform)target.Transform).ScreenRect().Center;

    private static bool IsWithin(Transform? node, Transform ancestor) =>
        node is not null && (node == ancestor || IsWithin(node.Parent, ancestor));

    private string? Obstacle(Component target)
    {
        if (!target.SceneObject.IsActive)
        {
            return "is not active";
        }

        var point = MiddleOf(target);
        if (!new Rect(-Ui.Size / 2, Ui.Size / 2).Contains(point))
        {
            return $"is off the screen, at {point}";
        }

        var graphic = Ui.GraphicAt(point);
        var control = PointerTargets.Find<IPointerTarget>(target.Transform);
        var reached = control is null ? IsWithin(graphic?.Transform, target.Transform) : control == Ui.TargetAt(point);
        return reached ? null : $"can't be pressed at {point}: the press goes to {graphic?.ToString() ?? "nothing"}";
    }
}
