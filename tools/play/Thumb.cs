using HushPatrol.Engine.Ui;
using HushPatrol.Game.Foundation.Input;
using HushPatrol.Tools.Headless;

namespace HushPatrol.Tools.Play;

/// <summary>The autoplayer's one pointer. Unlike a <see cref="Finger"/> it only queues events, and runs no frames.</summary>
public sealed class Thumb(HeadlessGame game)
{
    // Wider than the dead zone, in which a held stick reads as released.
    private const float Slack = 0.1f;

    private ProjectJoystick? _joystick;
    private Vector2 _position;
    private Grip _grip;

    private enum Grip
    {
        None,
        Tap,
        Stick,
    }

    // Low on the screen, clear of the hero and of the buttons.
    private Vector2 StickCenter => new(0, -game.Application.Ui.Size.Y / 4);

    /// <summary>Releases the tap of the frame before, if there was one.</summary>
    public bool FinishTap() => _grip == Grip.Tap && Lift();

    /// <returns>Whether it was down.</returns>
    public bool Lift()
    {
        if (_grip == Grip.None)
        {
            return false;
        }

        _grip = Grip.None;
        game.Application.Input.Release(game.Application.Ui.ToPixels(_position));
        return true;
    }

    /// <returns>False, with nothing done, if the tap wouldn't reach the control or be heeded.</returns>
    public bool TryTap(Component? control)
    {
        if (!control.Exists() || control is Button { CanBeClicked: false } || !game.Finger.CanReach(control))
        {
            return false;
        }

        Press(((RectTransform)control.Transform).ScreenRect().Center, Grip.Tap);
        return true;
    }

    public void ScrollUp() => game.Application.Input.Scroll(game.Application.Ui.ToPixels(Vector2.Zero), notches: 1);

    /// <param name="push">X to the right and Y up the screen, at most 1 long.</param>
    public void Steer(Vector2 push)
    {
        _joystick ??= game.Find<ProjectJoystick>();
        if (_joystick is not { IsLive: true, IsActive: true })
        {
            Lift();
            return;
        }

        if (!HoldsStick(_joystick.KeyboardReach))
        {
            Press(StickCenter, Grip.Stick);
        }

        _position = StickCenter + (push * _joystick.KeyboardReach);
        game.Application.Input.Move(game.Application.Ui.ToPixels(_position));
    }

    // The game lets go of the stick by itself when it loses focus or switches the stick off.
    private bool HoldsStick(float reach) =>
        _grip == Grip.Stick && Vector2.Distance(StickCenter + (ProjectJoystick.SDirection * reach), _position) < reach * Slack;

    private void Press(Vector2 point, Grip grip)
    {
        Lift();
        (_position, _grip) = (point, grip);
        game.Application.Input.Press(game.Application.Ui.ToPixels(point));
    }
}
