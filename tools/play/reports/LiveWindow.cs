/*
 * Draws the running game into a real window and holds the run to the game's frame rate. Watch
 * first pumps window events, then hands the game the current picture size, so that a changed
 * letterbox counts before drawing.
 */
using HushPatrol.Desktop.Graphics;
using HushPatrol.Desktop.Window;
using HushPatrol.Tools.Headless;

namespace HushPatrol.Tools.Play.Reports;

/// <summary>Shows the run in the game's own window, at its natural speed.</summary>
public sealed class LiveWindow : ISpectator
{
    private readonly GameWindow _window = GameWindow.Open(size: null);
    private readonly FramePacer _pacer = new();
    private readonly GameRenderer _renderer;
    private WindowEvents? _events;

    public LiveWindow()
    {
        _renderer = new GameRenderer(_window.Gl, GraphicsQuality.Suiting(_window.Gl));
        _window.Show();
    }

    public PixelSize ScreenSize => _window.Letterbox.Picture;

    public bool HasLeft => _events is { WasClosed: true };

    public void Watch(HeadlessGame game, string activity)
    {
        // The events need the game's application, which first arrives here; until then HasLeft is
        // false.
        _events ??= new WindowEvents(game.Application, _window);
        _events.Pump();
        game.Options.Screen.Size = ScreenSize.ToVector();
        _renderer.DrawToWindow(_window.Letterbox);
        _window.Present();
        _pacer.Wait(game.Options.FrameRate);
    }

    public void Dispose()
    {
        // The renderer draws through the window's Gl, so it goes before the window.
        _renderer.Dispose();
        _window.Dispose();
    }
}
