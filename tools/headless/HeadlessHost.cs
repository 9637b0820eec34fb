/*
 * Builds the application on the options' clock, screen, device and files, and moves it on only
 * when a caller asks for frames. Run and RunUntil both end in RunFrames, which advances the clock
 * and ticks the application once a frame, so a wait takes frames and not wall time. Errors gather
 * in the log until TakeErrors empties it, and Dispose throws on those still there.
 */
using HushPatrol.Desktop;
using HushPatrol.Desktop.Quads;

namespace HushPatrol.Tools.Headless;

/// <summary>
/// The real application with no window, on a manual clock. No scene runs until it is started.
/// Disposing quits it, and throws if an error was logged that nobody took.
/// </summary>
public class HeadlessHost : IDisposable
{
    public HeadlessHost(HeadlessOptions? options = null)
    {
        Options = options ?? new HeadlessOptions();
        var platform = new Platform
        {
            Clock = Options.Clock,
            Screen = Options.Screen,
            TextMeasurer = new SkiaTextMeasurer(),
            Device = Options.Device,
            Files = Options.Files,
            Log = Log,
            Resources = Options.Fixtures.Count == 0 ? Repository.Resources : Repository.Resources.With(Options.Fixtures),
            Seed = Options.Seed,
            IsDebug = Options.IsDebug,
            AudioSink = Options.AudioSink,
        };
        Application = GameFactory.Create(platform, Options.Assemblies);
        Options.Created?.Invoke(Application);
        Finger = new Finger(this);
    }

    public HeadlessOptions Options { get; }
    public Application Application { get; }
    public RecordedLog Log { get; } = new();
    public Finger Finger { get; }

    public SceneObject Instantiate(string template, Transform? parent = null) =>
        Application.Assets.Load<Template>(template).Instantiate(parent);

    public void RunFrames(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            // The clock moves before the tick, so the tick already sees the new time: 1/60 s later
            // at 60 frames a second.
            Options.Clock.Advance(1.0 / Options.FrameRate);
            Application.Tick();
        }
    }

    /// <summary>Runs for that much real time.</summary>
    public void Run(double seconds) => RunFrames((int)Math.Round(seconds * Options.FrameRate));

    /// <exception cref="TimeoutException">The condition still doesn't hold after that much real time.</exception>
    public void RunUntil(
        Func<bool> condition, double seconds = 10,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = "")
    {
        // The condition is tested before the first frame, so one that already holds costs no frame
        // and no time.
        for (var deadline = Options.Clock.Seconds + seconds; !condition(); RunFrames())
        {
            if (Options.Clock.Seconds > deadline)
            {
                // Taking the errors puts them in this message and empties the log, so a Dispose
                // that follows doesn't throw for them again.
                throw new TimeoutException($"Not within {seconds} s: {what}\n{string.Join('\n', Log.TakeErrors().Distinct())}");
            }
        }
    }

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        // Quitting comes before the check, so errors logged on the way out count too.
        Application.Quit();
        if (Log.TakeErrors() is { Count: > 0 } errors)
        {
            throw new InvalidOperationException($"The game logged errors:\n{string.Join('\n', errors.Distinct())}");
        }
    }
}
