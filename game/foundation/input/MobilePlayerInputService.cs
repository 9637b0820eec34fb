/*
 * Adapts the static values that ProjectJoystick publishes to the input interface, keeping no state
 * of its own.
 */
namespace HushPatrol.Game.Foundation.Input;

/// <summary>Steering by the on-screen joystick.</summary>
public sealed class MobilePlayerInputService : IInputService
{
    public Vector2 Axis => ProjectJoystick.SDirection;

    public float Vertical => ProjectJoystick.SVertical;

    public float Horizontal => ProjectJoystick.SHorizontal;

    public float Magnitude => Math.Clamp(ProjectJoystick.SMagnitude, 0, 1);

    /// <summary>
    /// Hundreds of canvas units to one decimal: a finger 250 units from the centre gives 2.5.
    /// </summary>
    public float DragDistance => ProjectJoystick.LastPoint is { } point
        ? MathF.Round(Vector2.Distance(ProjectJoystick.JoystickCenter, point) / 100, 1)
        : 0;
}
