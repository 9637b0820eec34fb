using System.Diagnostics;

namespace HushPatrol.Tests.Desktop;

/// <summary>
/// An X screen and a scratch folder of a test's own, and the programs that it starts there. All go when it is disposed.
/// </summary>
public sealed class VirtualDesktop : IDisposable
{
    private const int Width = 800;
    private const int Height = 500;

    // Generous, as it only bounds a failure: every wait ends as soon as its condition holds.
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    private readonly List<Process> _started = [];
    private readonly string _display = "";

    public VirtualDesktop()
    {
        var screen = Start(
            "Xvfb", ["-displayfd", "1", "-noreset", "-nocursor", "-fbdir", Folder, "-screen", "0", $"{Width}x{Height}x24"]);
        _display = ":" + screen.StandardOutput.ReadLine();
    }

    public string Folder { get; } = Directory.CreateTempSubdirectory("hush-patrol-").FullName;

    public static void WaitUntil(Func<bool> condition, string what)
    {
        for (var waited = Stopwatch.StartNew(); !condition(); Thread.Sleep(100))
        {
            Assert.True(waited.Elapsed < Patience, $"Gave up waiting for {what}");
        }
    }

    public static (int Code, string Output, string Errors) WaitForExit(Process process)
    {
        var (output, errors) = (process.StandardOutput.ReadToEndAsync(), process.StandardError.ReadToEndAsync());
        Assert.True(process.WaitForExit(Patience), $"{process.StartInfo.FileName} did not exit");
        return (process.ExitCode, output.Result.Trim(), errors.Result.Trim());
    }

    public Process Start(string program, string[] arguments, params (string Name, string Value)[] environment)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment.Remove("WAYLAND_DISPLAY");
        foreach (var (name, value) in environment.Prepend(("DISPLAY", _display)).Prepend(("XDG_RUNTIME_DIR", Folder)))
        {
            start.Environment[name] = value;
        }

        _started.Add(Process.Start(start)!);
        return _started[^1];
    }

    public string Run(string program, params string[] arguments) => WaitForExit(Start(program, arguments)).Output;

    /// <summary>The colour of the screen's pixel, counted from the top left.</summary>
    public Color ColorAt(int x, int y)
    {
        // The screen's file ends with its pixels, four bytes each, blue first.
        var pixel = File.ReadAllBytes(Path.Join(Folder, "Xvfb_screen0")).AsSpan(^(Width * Height * 4)..)[((y * Width + x) * 4)..];
        return new Color(pixel[2] / 255f, pixel[1] / 255f, pixel[0] / 255f);
    }

    public void Dispose()
    {
        // The screen is asked to go, not killed, so that it frees its display number.
        foreach (var process in _started.Skip(1))
        {
            process.Kill();
            process.WaitForExit();
        }

        Run("sh", "-c", $"kill {_started[0].Id}");
        _started[0].WaitForExit();
        _started.ForEach(process => process.Dispose());
        Directory.Delete(Folder, recursive: true);
    }
}
