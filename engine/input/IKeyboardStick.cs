namespace HushPatrol.Engine.Input;

/// <summary>
/// A pointer target on which the direction keys act as a finger: they press at <see cref="KeyboardOrigin"/> and drag
/// <see cref="KeyboardReach"/> away. Like a finger, they can't reach it through something that covers that point.
/// </summary>
public interface IKeyboardStick : IPointerDrag
{
    /// <summary>In the space of the screen canvases.</summary>
    Vector2 KeyboardOrigin { get; }

    float KeyboardReach { get; }
}
