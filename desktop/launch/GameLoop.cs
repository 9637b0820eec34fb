using HushPatrol.Desktop.Graphics;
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
        application.Start();
        application.Scenes.SceneLoaded += ReturnMemory;
        window.Show();
        for (_events.Pump(); !ShouldStop; _events.Pump())
        {
            if (_events.IsMinimised)
            {
                _pacer.Wait(MinimisedPollRate);
                continue;
            }

            application.Tick();
            Log.Guard(static loop => loop.Draw(), this);
            window.Present();
            _pacer.Wait(FrameRate);
        }
    }

    public void Dispose() => _renderer.Dispose();

    /// <summary>Loading leaves large buffers behind, and a scene change is the one moment at which a pause goes unseen.</summary>
    private static void ReturnMemory() =>
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);

    private void Draw()
    {
        var frame = _renderer.Draw();
        _capture.SaveIfRequested(frame);
        _renderer.CopyToWindow(frame, window.Letterbox);
    }
}
