using HushPatrol.Engine.Ui;

namespace HushPatrol.Engine.Input;

/// <summary>
/// Takes what the player does and hands it to the interface, in order, at the start of the next frame. Positions are
/// pixels of the game's screen, from its bottom left.
/// </summary>
public sealed class InputQueue
{
    private readonly Queue<Entry> _pending = new();
    private readonly UiSystem _ui;
    private readonly Touch _finger;
    private readonly KeyboardFinger _keys;

    internal InputQueue(UiSystem ui)
    {
        _ui = ui;
        _finger = new Touch(ui);
        _keys = new KeyboardFinger(ui);
    }

    private enum Kind
    {
        Press,
        Move,
        Release,
        Scroll,
        Character,
        KeyDown,
        KeyUp,
        ReleaseAll,
    }

    /// <summary>Whether typed text has somewhere to go.</summary>
    public bool WantsText => Focus is not null;

    internal InputField? Focus { get; set; }

    public void Press(Vector2 pixel) => _pending.Enqueue(new Entry(Kind.Press, pixel));

    public void Move(Vector2 pixel) => _pending.Enqueue(new Entry(Kind.Move, pixel));

    public void Release(Vector2 pixel) => _pending.Enqueue(new Entry(Kind.Release, pixel));

    /// <summary>The wheel turned by <paramref name="notches"/>, positive away from the player.</summary>
    public void Scroll(Vector2 pixel, float notches) => _pending.Enqueue(new Entry(Kind.Scroll, pixel, Notches: notches));

    public void Type(string text)
    {
        foreach (var character in text)
        {
            _pending.Enqueue(new Entry(Kind.Character, Character: character));
        }
    }

    /// <summary>A direction stays held until each press of it is released, so leave out the keyboard's repeats.</summary>
    public void PressKey(Key key) => _pending.Enqueue(new Entry(Kind.KeyDown, Key: key));

    public void ReleaseKey(Key key) => _pending.Enqueue(new Entry(Kind.KeyUp, Key: key));

    /// <summary>Lets go of everything without clicking, as when the window loses the focus.</summary>
    public void ReleaseAll() => _pending.Enqueue(new Entry(Kind.ReleaseAll));

    internal void Deliver()
    {
        while (_pending.TryDequeue(out var entry))
        {
            Deliver(entry, _ui.FromPixels(entry.Pixel));
        }

        _keys.Step(_finger.Target, muted: WantsText);
    }

    private void Deliver(in Entry entry, Vector2 point)
    {
        switch (entry.Kind)
        {
            case Kind.Press:
                Focus?.EndEditing();
                _finger.Press(point);
                break;
            case Kind.Move:
                _finger.Move(point);
                break;
            case Kind.Release:
                _finger.Release(point);
                break;
            case Kind.Scroll:
                PointerTargets.Send(
                    PointerTargets.Find<IPointerScroll>(_ui.GraphicAt(point)?.Transform), entry.Notches,
                    static (IPointerScroll target, float notches) => target.OnScroll(notches));
                break;
            case Kind.Character:
                Focus?.Append(entry.Character);
                break;
            case Kind.KeyDown:
                Focus?.OnKey(entry.Key);
                _keys.Press(entry.Key);
                break;
            case Kind.KeyUp:
                _keys.Release(entry.Key);
                break;
            case Kind.ReleaseAll:
                _finger.Cancel();
                _keys.ReleaseAll();
                break;
        }
    }

    private readonly record struct Entry(
        Kind Kind, Vector2 Pixel = default, float Notches = 0, char Character = default, Key Key = default);
}
