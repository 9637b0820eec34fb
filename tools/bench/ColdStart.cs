using System.Diagnostics;
using HushPatrol.Desktop;
using HushPatrol.Desktop.Machine;

namespace HushPatrol.Tools.Bench;

/// <summary>
/// Launches the real executable on an empty data folder, and reads from its log when it first showed a picture.
/// </summary>
internal static class ColdStart
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);

    public static Figures Measure(Effort effort) =>
        new() { ["first_frame_ms"] = Enumerable.Range(0, effort.Repeats).Select(_ => Launch()).Median() };

    private static double Launch()
    {
        var folder = Directory.CreateTempSubdirectory();
        var waited = Stopwatch.StartNew();
        var size = $"{Fight.ScreenSize.Width}x{Fight.ScreenSize.Height}";
        using var game = Process.Start(
            "dotnet", [typeof(GameFactory).Assembly.Location, "--data-dir", folder.FullName, "--size", size]);
        try
        {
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
            game.WaitForExit();
            folder.Delete(recursive: true);
        }
    }

    private static string Read(string log)
    {
        using var reader = new StreamReader(new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd();
    }
}
