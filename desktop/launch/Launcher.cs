/*
 * Opens what the game needs from the machine, builds the application on it and runs the loop,
 * turning an expected failure into a message and exit code 1. Play holds the parts in using
 * declarations, so they are released in reverse order of opening, after the application has quit.
 * A part that relies on another must therefore be opened after it.
 */
using HushPatrol.Desktop.Machine;
using HushPatrol.Desktop.Quads;
using HushPatrol.Desktop.Sound;
using HushPatrol.Desktop.Window;
using HushPatrol.Engine.Storage;

namespace HushPatrol.Desktop.Launch;

/// <summary>Gathers the machine's parts, runs the game on them and gives them back in order.</summary>
internal static class Launcher
{
    /// <summary>Returns the process's exit code.</summary>
    public static int Launch(LaunchOptions options)
    {
        try
        {
            Play(options);
            return 0;
        }
        catch (Exception failure) when (failure is LaunchException or ContentException)
        {
            // Play's parts are already released when this prints. Other kinds of exception pass on
            // to the caller.
            Console.Error.WriteLine(failure.Message);
            return 1;
        }
    }

    private static void Play(LaunchOptions options)
    {
        var resources = new ResourceFiles(ResourcesFolder());
        WarmUp.StartOnFiles(resources);
        using var signals = new QuitSignals();
        using var window = GameWindow.Open(options.Size);
        // A second copy stops here, before it opens the log or the file store on the same folder.
        using var folderLock = new DataFolderLock(options.DataDirectory);
        using var log = new LogFile(options.DataDirectory);
        // Null means no sound device: the using then does nothing, and the platform gets a null
        // AudioSink.
        using var speakers = SpeakerSink.TryOpen();
        var application = GameFactory.Create(new Platform
        {
            Clock = new SystemClock(),
            Screen = new WindowScreen(window),
            TextMeasurer = new SkiaTextMeasurer(),
            Device = new DesktopDevice(),
            Files = new DiskFileStore(options.DataDirectory),
            Log = log,
            Resources = resources,
            Seed = (ulong)options.Seed,
            IsDebug = options.IsDebug,
            AudioSink = speakers,
        });
        Log.Info($"Started with seed {options.Seed} on {window.DriverName}{(speakers is null ? ", with no sound device" : "")}");
        try
        {
            // Scoped to the try, so the renderer is disposed before Quit runs and while the window
            // that owns its GL is still open.
            using var loop = new GameLoop(application, window, signals);
            loop.Run();
        }
        finally
        {
            // Whatever ended the loop, this is what saves.
            application.Quit();
            Log.Info("Quit");
        }
    }

    private static string ResourcesFolder() =>
        Path.Join(AppContext.BaseDirectory, "resources") is var folder && Directory.Exists(folder)
            ? folder
            : throw new LaunchException($"The game's resources are missing from {folder}. Install or build it again.");
}
