using HushPatrol.Desktop.Graphics;
using HushPatrol.Desktop.Machine;
using HushPatrol.Desktop.Window;
using HushPatrol.Game.Debug.Utilities;

namespace HushPatrol.Desktop.Launch;

/// <summary>Events, a frame of the game, its picture, a rest: until the window, a signal or the game says to stop.</summary>
internal sealed class GameLoop(Application application, GameWindow window, QuitSignals signals) : IDisposable
{
    private const int MinimisedPollRate = 10;

    private readonly WindowEvents _events = new(application, window);
    private readonly GameRenderer _renderer = new(window.Gl, GraphicsQuality.Suiting(window.Gl));
    private readonly ScreenCapture _capture = (ScreenCapture)application.Require<IScreenCapture>();
    private readonly FramePacer _pacer = new();

    private bool ShouldStop => _events.WasClosed || signals.Received || application.IsQuitRequested;

    /// <summary>Frames that the display can't show would only cost power.</summary>
    private int FrameRate => application.Platform.Screen.TargetFrameRate is > 0 and var target
        ? Math.Min(target, window.RefreshRate)
        : window.RefreshRate;

    public void Run()
    {
        using var preloader = new Preloader(application, _renderer);
        application.Start();
        window.Show();
        RunFrame();
        Log.Info(LogFile.FirstFrameNote);
        WarmUp.StartOnCode(application);
        for (_events.Pump(); !ShouldStop; _events.Pump())
        {
            if (_events.IsMinimised)
            {
                _pacer.Wait(MinimisedPollRate);
                continue;
            }

            RunFrame();
            _pacer.Wait(FrameRate);
        }
    }

    public void Dispose() => _renderer.Dispose();

    private void RunFrame()
    {
        application.Tick();
        Log.Guard(static loop => loop.Draw(), this);
        window.Present();
    }

    /// <summary>Straight into the window, unless the frame is to be saved, which reads it back from a surface.</summary>
    private void Draw()
    {
        if (_capture.RequestedFile is null)
        {
            _renderer.DrawToWindow(window.Letterbox);
            return;
        }

        var frame = _renderer.Draw();
        _capture.SaveIfRequested(frame);
        _renderer.CopyToWindow(frame, window.Letterbox);
    }
}
