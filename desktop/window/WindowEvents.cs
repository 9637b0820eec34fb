/*
 * Drains SDL's event queue on each call of Pump and sorts every event twice, first as a window
 * change, then as input. Window changes refresh the GameWindow's measurements or go to the
 * application as focus and pause reports. Input goes to the application's queue, with mouse places
 * converted by those same measurements. As events are handled in order of arrival, a resize is
 * measured before any later click is converted.
 */
using HushPatrol.Engine.Input;
using SDL;
using static SDL.SDL3;

namespace HushPatrol.Desktop.Window;

/// <summary>
/// Passes what happens to the window on to the application. The first finger on a touch screen arrives as the mouse.
/// </summary>
public sealed unsafe class WindowEvents(Application application, GameWindow window)
{
    /// <summary>
    /// What the window was last told, so that the system's text input is switched only when the
    /// wish changes.
    /// </summary>
    private bool _acceptsText;

    /// <summary>
    /// Stays true once set; Pump only records the request and goes on with the remaining events.
    /// </summary>
    public bool WasClosed { get; private set; }
    public bool IsMinimised { get; private set; }

    public void Pump()
    {
        // Compared once, before the events, so a wish that changes while they are handled takes
        // effect on the next call.
        if (_acceptsText != application.Input.WantsText)
        {
            window.AcceptText(_acceptsText = application.Input.WantsText);
        }

        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            HandleWindow(next.Type);
            HandleInput(next, application.Input);
        }
    }

    /// <summary>By position, so that the four letter keys form the same cross on every layout.</summary>
    private static Key? KeyAt(SDL_Scancode position) => position switch
    {
        SDL_Scancode.SDL_SCANCODE_UP or SDL_Scancode.SDL_SCANCODE_W => Key.Up,
        SDL_Scancode.SDL_SCANCODE_DOWN or SDL_Scancode.SDL_SCANCODE_S => Key.Down,
        SDL_Scancode.SDL_SCANCODE_LEFT or SDL_Scancode.SDL_SCANCODE_A => Key.Left,
        SDL_Scancode.SDL_SCANCODE_RIGHT or SDL_Scancode.SDL_SCANCODE_D => Key.Right,
        SDL_Scancode.SDL_SCANCODE_BACKSPACE => Key.Backspace,
        SDL_Scancode.SDL_SCANCODE_RETURN or SDL_Scancode.SDL_SCANCODE_KP_ENTER => Key.Enter,
        _ => null,
    };

    private void HandleWindow(SDL_EventType type)
    {
        switch (type)
        {
            case SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                WasClosed = true;
                break;
            // A move to another display can change the refresh rate even where the size stays the
            // same.
            case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED or SDL_EventType.SDL_EVENT_WINDOW_RESIZED
                or SDL_EventType.SDL_EVENT_WINDOW_DISPLAY_CHANGED or SDL_EventType.SDL_EVENT_DISPLAY_CURRENT_MODE_CHANGED:
                window.Measure();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED:
                application.ReportFocus(true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                application.Input.ReleaseAll();
                application.ReportFocus(false);
                break;
            // The guards here and below report each change once: if a restore and a maximise both
            // follow a minimise, only the first ends the pause.
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED when !IsMinimised:
                application.ReportPause(IsMinimised = true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED when IsMinimised:
                application.ReportPause(IsMinimised = false);
                break;
        }
    }

    private void HandleInput(in SDL_Event next, InputQueue input)
    {
        switch (next.Type)
        {
            // Presses on the bars are passed on too, outside the picture's range: with a left bar
            // of 219 pixels, a click at pixel 100 gives x = -119.
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when next.button.button == SDL_BUTTON_LEFT:
                input.Press(window.ToPicture(next.button.x, next.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when next.button.button == SDL_BUTTON_LEFT:
                input.Release(window.ToPicture(next.button.x, next.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION when next.motion.state.HasFlag(SDL_MouseButtonFlags.SDL_BUTTON_LMASK):
                input.Move(window.ToPicture(next.motion.x, next.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                input.Scroll(window.ToPicture(next.wheel.mouse_x, next.wheel.mouse_y), next.wheel.y);
                break;
            // Held keys repeat; only Backspace passes those repeats on, so holding it goes on
            // deleting.
            case SDL_EventType.SDL_EVENT_KEY_DOWN
                when KeyAt(next.key.scancode) is { } key && (!next.key.repeat || key == Key.Backspace):
                input.PressKey(key);
                break;
            case SDL_EventType.SDL_EVENT_KEY_UP when KeyAt(next.key.scancode) is { } key:
                input.ReleaseKey(key);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT when PtrToStringUTF8(next.text.text) is { } text:
                input.Type(text);
                break;
        }
    }
}
