using HushPatrol.Desktop.Launch;
using HushPatrol.Desktop.Machine;
using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace HushPatrol.Desktop.Window;

/// <summary>The process's one native window and its OpenGL 3.3 context. Use it only on the thread that opened it.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    private const string Title = "Hush Patrol";
    private const float ShareOfDesktop = 0.9f;
    private const int UsualRefreshRate = 60;

    private static readonly PixelSize Portrait = new(9, 16);

    private readonly SDL_Window* _window;
    private readonly SDL_GLContextState* _context;
    private Vector2 _sizeInPoints;

    private GameWindow(PixelSize? size, SDL_WindowFlags flags)
    {
        Shape = size ?? Portrait;
        var (width, height) = size ?? Portrait.FittedInto(RoomOnDesktop());
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_FLAGS, SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        _window = SDL_CreateWindow(
            Title, width, height, flags | SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_HIDDEN);
        _context = _window is null ? null : SDL_GL_CreateContext(_window);
        if (_context is null)
        {
            throw Failure(
                "OpenGL 3.3 is not available", "Update the graphics driver; on Debian, install libgl1 and libgl1-mesa-dri.");
        }

        SDL_SetWindowMinimumSize(_window, PixelSize.MinimumSide, PixelSize.MinimumSide);
        Gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
        SDL_GL_SetSwapInterval(1);
        Measure();
    }

    public GL Gl { get; }

    /// <summary>The picture's proportions, which it keeps however the window is resized.</summary>
    public PixelSize Shape { get; }

    public Letterbox Letterbox { get; private set; }

    /// <summary>In hertz.</summary>
    public int RefreshRate { get; private set; }

    public string DriverName => Gl.GetStringS(StringName.Renderer);

    /// <summary>
    /// A window for a player, unseen until <see cref="Show"/>. With no size it is the largest 9:16 that suits the desktop.
    /// </summary>
    /// <exception cref="LaunchException">There is no display, or no OpenGL 3.3.</exception>
    public static GameWindow Open(PixelSize? size)
    {
        if (!StartVideo())
        {
            SDL_Quit();
            throw new LaunchException("There is no display to open a window on. Start the game from a desktop, or set DISPLAY.");
        }

        return new GameWindow(size, SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
    }

    /// <summary>A context for drawing to pictures, which needs no display where the driver can do without.</summary>
    /// <exception cref="LaunchException">There is no OpenGL 3.3.</exception>
    public static GameWindow OpenUnseen() =>
        StartVideo() || (SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "offscreen") && StartVideo())
            ? new GameWindow(new PixelSize(128, 128), 0)
            : throw Failure("Video can't start", "Set DISPLAY.");

    public void Show() => SDL_ShowWindow(_window);

    /// <summary>Reads the size and the refresh rate again.</summary>
    public void Measure()
    {
        int width, height;
        SDL_GetWindowSizeInPixels(_window, &width, &height);
        Letterbox = Letterbox.Fit(Shape, new PixelSize(Math.Max(1, width), Math.Max(1, height)));
        SDL_GetWindowSize(_window, &width, &height);
        _sizeInPoints = Vector2.Max(Vector2.One, new Vector2(width, height));
        var mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(_window));
        RefreshRate = mode is not null && mode->refresh_rate > 0 ? (int)MathF.Ceiling(mode->refresh_rate) : UsualRefreshRate;
    }

    /// <summary>
    /// Turns a mouse position into pixels of the picture. On a dense display the mouse's units are larger than pixels.
    /// </summary>
    public Vector2 ToPicture(float x, float y) => Letterbox.ToPicture(new Vector2(x, y) / _sizeInPoints);

    public void Present() => SDL_GL_SwapWindow(_window);

    /// <summary>Switches typed-text events, and with them the system's input method, on or off.</summary>
    public void AcceptText(bool accept) => _ = accept ? SDL_StartTextInput(_window) : SDL_StopTextInput(_window);

    public void Dispose()
    {
        Gl.Dispose();
        SDL_GL_DestroyContext(_context);
        SDL_DestroyWindow(_window);
        SDL_Quit();
    }

    private static bool StartVideo()
    {
        NativeHeap.KeepLargeBlocksApart();
        SDL_SetAppMetadata(Title, "1.0", "hush-patrol");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "1");
        return SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    private static PixelSize RoomOnDesktop()
    {
        SDL_Rect usable;
        return SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &usable)
            ? new PixelSize((int)(usable.w * ShareOfDesktop), (int)(usable.h * ShareOfDesktop))
            : new PixelSize(405, 720);
    }

    private static LaunchException Failure(string problem, string advice)
    {
        var failure = new LaunchException($"{problem} ({SDL_GetError()}). {advice}");
        SDL_Quit();
        return failure;
    }
}
