using HushPatrol.Engine.Ui;

namespace HushPatrol.Engine.Input;

/// <summary>One finger, from press to release. Points are in the space of the screen canvases.</summary>
internal sealed class Touch(UiSystem ui)
{
    /// <summary>How far a finger may wander on a button in a list before the list takes it.</summary>
    private const float DragThreshold = 14;

    private SceneObject? _dragTarget;
    private Vector2 _start;
    private PointerEvent _pointer;
    private bool _mayClick;

    /// <summary>What holds the press.</summary>
    public SceneObject? Target { get; private set; }

    public void Press(Vector2 point)
    {
        Cancel();
        var hit = ui.GraphicAt(point)?.Transform;
        _start = point;
        _pointer = new PointerEvent(point);
        _mayClick = true;
        _dragTarget = PointerTargets.Find<IPointerDrag>(hit);
        Give(PointerTargets.Find<IPointerTarget>(hit));
    }

    public void Move(Vector2 point)
    {
        _pointer = new PointerEvent(point);
        if (_dragTarget is { } dragged && dragged != Target && Vector2.Distance(point, _start) > DragThreshold)
        {
            Cancel();
            _dragTarget = dragged;
            Give(dragged);
        }
        else if (_dragTarget == Target)
        {
            PointerTargets.Send(Target, _pointer, static (IPointerDrag target, PointerEvent e) => target.OnDrag(e));
        }
    }

    public void Release(Vector2 point)
    {
        _pointer = new PointerEvent(point);
        var pressed = Target;
        // Asked before the release is told, which may start shrinking or hiding the target.
        var clicked = _mayClick && (ui.TargetAt(point) == pressed || HasShrunkAway(point));
        Cancel();
        if (clicked)
        {
            PointerTargets.Send(pressed, _pointer, static (IPointerClick target, PointerEvent e) => target.OnPointerClick(e));
        }
    }

    /// <summary>Ends the press, if there is one, without a click.</summary>
    public void Cancel()
    {
        var pressed = Target;
        Forget();
        PointerTargets.Send(pressed, _pointer, static (IPointerUp target, PointerEvent e) => target.OnPointerUp(e), true);
    }

    /// <summary>Ends the press without telling its target.</summary>
    public void Forget() => (Target, _dragTarget, _mayClick) = (null, null, false);

    /// <summary>A button that shrinks when pressed slips out from under a finger that rests on its rim.</summary>
    private bool HasShrunkAway(Vector2 point) =>
        Vector2.Distance(point, _start) <= DragThreshold
        && Target?.Transform is RectTransform rect
        && ui.TargetAt(rect.ScreenRect().Center) == Target;

    private void Give(SceneObject? target)
    {
        Target = target;
        PointerTargets.Send(target, _pointer, static (IPointerDown target, PointerEvent e) => target.OnPointerDown(e));
    }
}
