using HushPatrol.Engine.Input;
using HushPatrol.Engine.Ui;

namespace HushPatrol.Game.Foundation.Input;

/// <summary>
/// The floating stick: a press anywhere in its rectangle brings it under the finger. It publishes its input in static
/// values, and is released by being switched off. Positions are in the space of the screen canvases.
/// </summary>
public sealed class ProjectJoystick : Component, IPointerDown, IPointerUp, IKeyboardStick
{
    private const float HeightAboveHint = 35;

    // Half of one of the eight sectors that snapping divides the circle into.
    private static readonly float SnapThreshold = MathF.Sin(float.DegreesToRadians(22.5f));

    [Authored] private RectTransform _background = null!;
    [Authored] private RectTransform _handle = null!;
    [Authored] private CanvasGroup? _joystickGroup;

    /// <summary>Whether the stick stays on show between presses.</summary>
    [Authored] private bool _tutorialBehaviour = true;

    /// <summary>A hint that marks where the stick starts, and then moves with it.</summary>
    [Authored] private RectTransform? _tutorialParent;

    private Vector3 _restPosition;

    public static Vector2 SDirection => Shared.Direction;

    public static float SHorizontal => SDirection.X;

    public static float SVertical => SDirection.Y;

    /// <summary>The finger's distance from the centre in radii, before any filter; it may exceed 1.</summary>
    public static float SMagnitude { get => Shared.Magnitude; set => Shared.Magnitude = value; }

    public static Vector2? LastPoint => Shared.LastPoint;

    public static Vector2 JoystickCenter => Shared.Center;

    /// <summary>How far the handle travels, in radii.</summary>
    [Authored]
    public float HandleRange { get; set => field = MathF.Abs(value); } = 1;

    /// <summary>In radii.</summary>
    [Authored]
    public float DeadZone { get; set => field = MathF.Abs(value); }

    [Authored]
    public AxisOptions AxisOptions { get; set; }

    [Authored]
    public bool SnapX { get; set; }

    [Authored]
    public bool SnapY { get; set; }

    /// <summary>While false the stick is released and ignores the finger.</summary>
    public bool IsActive
    {
        get;
        set
        {
            field = value;
            if (!value)
            {
                Release();
            }
        }
    } = true;

    public Vector2 KeyboardOrigin => Transform.ToWorld(_restPosition).AsVector2();

    public float KeyboardReach => _background.Size.X / 2;

    private static State Shared => PerApplication<State>.Value;

    public static void RefreshValues() => Shared.Direction = Vector2.Zero;

    public void SetTutorialBehavior() => _tutorialBehaviour = true;

    public void SetDefaultBehavior() => _tutorialBehaviour = false;

    public void OnPointerDown(PointerEvent pointer)
    {
        if (IsActive && Transform.TryGetLocalPoint(pointer.Position, out var local))
        {
            _background.LocalPosition = new Vector3(local, 0);
            _joystickGroup?.Alpha = 1;
            OnDrag(pointer);
        }
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (!IsActive || !IsLive)
        {
            return;
        }

        var centre = _background.Position.AsVector2();
        var radius = _background.Size / 2;
        var raw = (pointer.Position - centre) / radius;
        var input = Filter(raw);
        _background.SceneObject.SetActive(true);
        _handle.AnchoredPosition = HandleRange * radius * input;
        (Shared.LastPoint, Shared.Center, Shared.Magnitude) = (pointer.Position, centre, raw.Length());
        Shared.Direction = new Vector2(SnapX ? SnapFloat(input.X, input) : input.X, SnapY ? SnapFloat(input.Y, input) : input.Y);
    }

    public void OnPointerUp(PointerEvent pointer) => Release();

    protected override void OnFirstFrame()
    {
        if (_tutorialBehaviour && _tutorialParent is not null)
        {
            _background.LocalPosition = _tutorialParent.LocalPosition + new Vector3(0, HeightAboveHint, 0);
            _tutorialParent.SetParent(_background, keepWorldPose: true);
        }

        _restPosition = _background.LocalPosition;
        Release();
    }

    protected override void OnDisable() => Release();

    private static float SnapFloat(float component, Vector2 input) =>
        MathF.Abs(component) < SnapThreshold * input.Length() ? 0 : MathF.Sign(component);

    private Vector2 Filter(Vector2 raw)
    {
        var input = AxisOptions switch
        {
            AxisOptions.Horizontal => raw with { Y = 0 },
            AxisOptions.Vertical => raw with { X = 0 },
            _ => raw,
        };
        var length = input.Length();
        return length <= DeadZone ? Vector2.Zero : input / MathF.Max(1, length);
    }

    private void Release()
    {
        (Shared.Direction, Shared.Magnitude) = (Vector2.Zero, 0);
        _background.SceneObject.SetActive(_tutorialBehaviour);
        _handle.AnchoredPosition = Vector2.Zero;
    }

    private sealed class State
    {
        public Vector2 Direction { get; set; }

        public float Magnitude { get; set; }

        public Vector2? LastPoint { get; set; }

        public Vector2 Center { get; set; }
    }
}

public enum AxisOptions
{
    Both = 0,
    Horizontal = 1,
    Vertical = 2,
}
