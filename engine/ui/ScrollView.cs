using HushPatrol.Engine.Input;

namespace HushPatrol.Engine.Ui;

/// <summary>
/// Slides a child that is taller than this rectangle, by drag or wheel, on real time. A flick coasts on, and the ends give
/// and spring back. It needs a graphic to catch presses, and usually a <see cref="Mask"/>.
/// </summary>
public sealed class ScrollView : Widget, IPointerDown, IPointerDrag, IPointerUp, IPointerScroll, ILateStep
{
    /// <summary>Rates, per second, at which a flick dies down, an end springs back and the finger's speed is followed.</summary>
    private const float Friction = 3.2f, Spring = 16, SpeedTracking = 24;

    /// <summary>The most, in units, that an end gives.</summary>
    private const float Give = 160;

    private const float UnitsPerNotch = 120;
    private const float RestingSpeed = 2;

    [Authored] private RectTransform _content = null!;

    private bool _held;
    private float _grip;
    private float _lastOffset;
    private float _speed;
    private float _wheelLeft;

    /// <summary>Units scrolled from the top.</summary>
    public float Offset
    {
        get => _content.LocalPosition.Y + _content.Rect.Max.Y - RectTransform.Rect.Max.Y;
        set => _content.AnchoredPosition += Vector2.UnitY * (value - Offset);
    }

    public float MaxOffset => MathF.Max(0, _content.Rect.Height - RectTransform.Rect.Height);

    void IPointerDown.OnPointerDown(PointerEvent pointer)
    {
        _held = true;
        _grip = Offset - Along(pointer);
        _lastOffset = Offset;
        _speed = _wheelLeft = 0;
    }

    void IPointerDrag.OnDrag(PointerEvent pointer)
    {
        var wanted = _grip + Along(pointer);
        var beyond = wanted - Clamp(wanted);
        Offset = Clamp(wanted) + (beyond * Give / (MathF.Abs(beyond) + (2 * Give)));
    }

    void IPointerUp.OnPointerUp(PointerEvent pointer) => _held = false;

    void IPointerScroll.OnScroll(float notches)
    {
        _speed = 0;
        _wheelLeft = _held ? 0 : Clamp(Offset + _wheelLeft - (notches * UnitsPerNotch)) - Offset;
    }

    void ILateStep.OnLateStep()
    {
        var seconds = GameTime.UnscaledDelta;
        if (!_held)
        {
            Coast(seconds);
        }
        else if (seconds > 0)
        {
            _speed = float.Lerp((Offset - _lastOffset) / seconds, _speed, MathF.Exp(-SpeedTracking * seconds));
            _lastOffset = Offset;
        }
    }

    protected override void OnDisable() => _speed = _wheelLeft = 0;

    private void Coast(float seconds)
    {
        var settling = 1 - MathF.Exp(-Spring * seconds);
        var offset = Offset + (_speed * seconds) + (_wheelLeft * settling);
        var beyond = offset - Clamp(offset);
        _wheelLeft *= 1 - settling;
        _speed = MathF.Abs(_speed) < RestingSpeed ? 0 : _speed * MathF.Exp(-(beyond == 0 ? Friction : Spring) * seconds);
        Offset = offset - (beyond * settling);
    }

    private float Along(PointerEvent pointer)
    {
        Transform.TryGetLocalPoint(pointer.Position, out var local);
        return local.Y;
    }

    private float Clamp(float offset) => Math.Clamp(offset, 0, MaxOffset);
}
