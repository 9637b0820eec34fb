/*
 * Times a start from outside the game's process. Measure publishes the desktop project once into a
 * temporary folder, runs that copy as many times as the effort asks, one after another, and keeps
 * the median. Each launch gets a new data folder, and learns of the first frame only by polling
 * the log that the game writes there.
 */
using System.Diagnostics;
using HushPatrol.Desktop.Machine;
using HushPatrol.Tools.Headless;

namespace HushPatrol.Tools.Bench;

/// <summary>
/// Publishes the game as it ships, launches it on an empty data folder, and reads from its log when it first showed a picture.
/// </summary>
internal static class ColdStart
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);

    public static Figures Measure(Effort effort)
    {
        var game = Directory.CreateTempSubdirectory();
        try
        {
            var executable = Publish(game.FullName);
            return new Figures
            {
                ["first_frame_ms"] = Enumerable.Range(0, effort.Repeats).Select(_ => Launch(executable)).Median(),
            };
        }
        finally
        {
            game.Delete(recursive: true);
        }
    }

    /// <summary>A build's output is compiled as the game runs, where the published game comes compiled ahead.</summary>
    private static string Publish(string folder)
    {
        var publishing = new ProcessStartInfo(
            "dotnet", ["publish", Path.Join(Repository.Root, "desktop"), "--configuration", "Release", "--output", folder])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var publish = Process.Start(publishing)!;
        // Both pipes must be emptied at once: were they read in turn, the child could fill the
        // second, stall, and never close the first.
        var output = publish.StandardOutput.ReadToEndAsync();
        var errors = publish.StandardError.ReadToEnd();
        publish.WaitForExit();
        return publish.ExitCode == 0
            ? Path.Join(folder, "HushPatrol.dll")
            : throw new InvalidOperationException($"The game could not be published:\n{output.Result}{errors}");
    }

    private static double Launch(string executable)
    {
        var folder = Directory.CreateTempSubdirectory();
        // Started before the process is, so the time includes that of the runtime coming up.
        var waited = Stopwatch.StartNew();
        var size = $"{Fight.ScreenSize.Width}x{Fight.ScreenSize.Height}";
        using var game = Process.Start("dotnet", [executable, "--data-dir", folder.FullName, "--size", size]);
        try
        {
            // Looks about every 2 ms, and gives up once the game has exited or Limit has passed.
            for (var log = Path.Join(folder.FullName, LogFile.Name); !game.HasExited && waited.Elapsed < Limit; Thread.Sleep(2))
            {
                if (File.Exists(log) && Read(log).Contains(LogFile.FirstFrameNote, StringComparison.Ordinal))
                {
                    return waited.Elapsed.TotalMilliseconds;
                }
            }

            throw new InvalidOperationException("The game showed no frame");
        }
        finally
        {
            game.Kill();
            // Kill does not wait for the process to end, and files that it still holds open could
            // keep the folder from being deleted.
            game.WaitForExit();
            folder.Delete(recursive: true);
        }
    }

    private static string Read(string log)
    {
        // The game may still have the log open for writing, so the reader has to allow other
        // writers.
        using var reader = new StreamReader(new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd();
    }
}
