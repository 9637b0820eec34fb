using HushPatrol.Engine.Ui;

namespace HushPatrol.Engine.Input;

/// <summary>Turns the held direction keys into a second finger on the <see cref="IKeyboardStick"/>.</summary>
internal sealed class KeyboardFinger(UiSystem ui)
{
    private readonly int[] _held = new int[Enum.GetValues<Key>().Length];
    private readonly Touch _touch = new(ui);
    private Vector2 _origin;

    public void Press(Key key) => _held[(int)key]++;

    public void Release(Key key) => _held[(int)key] = Math.Max(0, _held[(int)key] - 1);

    public void ReleaseAll() => Array.Clear(_held);

    /// <summary>
    /// Presses, drags or lets go. The real finger, holding <paramref name="fingerTarget"/>, has the first right.
    /// </summary>
    public void Step(SceneObject? fingerTarget, bool muted)
    {
        if (_touch.Target == fingerTarget)
        {
            // A release now would let go of the stick under the real finger.
            _touch.Forget();
        }

        var direction = new Vector2(Held(Key.Right) - Held(Key.Left), Held(Key.Up) - Held(Key.Down));
        var stick = muted || direction == Vector2.Zero ? null : ReachableStick();
        if (stick is null || ((Component)stick).SceneObject == fingerTarget)
        {
            _touch.Cancel();
            return;
        }

        if (_touch.Target != ((Component)stick).SceneObject)
        {
            _origin = stick.KeyboardOrigin;
            _touch.Press(_origin);
        }

        _touch.Move(_origin + (Vector2.Normalize(direction) * stick.KeyboardReach));
    }

    private int Held(Key key) => Math.Sign(_held[(int)key]);

    private IKeyboardStick? ReachableStick()
    {
        var stick = ui.FindOnScreen<IKeyboardStick>();
        return stick is Component component && ui.TargetAt(stick.KeyboardOrigin) == component.SceneObject ? stick : null;
    }
}
