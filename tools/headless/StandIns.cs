/*
 * Supplies a clock, a screen, a device and a log that hold plain values in memory, so a caller can
 * set what the game reads and look up what it did. Time moves only by Advance, the device
 * remembers links and the last vibration, and the log sorts errors from other lines until
 * TakeErrors hands them over.
 */
namespace HushPatrol.Tools.Headless;

public sealed class ManualClock : IClock
{
    public double Seconds { get; private set; }

    /// <summary>Settable, as the user may set the machine's clock.</summary>
    public DateTime UtcNow { get; set; } = new(2030, 3, 14, 12, 0, 0, DateTimeKind.Utc);

    public DateTime LocalNow => DateTime.SpecifyKind(UtcNow.AddHours(1), DateTimeKind.Local);

    public void Advance(double seconds)
    {
        // Both times move by the same step, while setting UtcNow alone shifts the date and leaves
        // Seconds running evenly.
        Seconds += seconds;
        UtcNow = UtcNow.AddSeconds(seconds);
    }
}

public sealed class VirtualScreen : IScreen
{
    public Vector2 Size { get; set; } = new(720, 1280);
    public float TopInset { get; set; }
    /// <summary>
    /// Worked out on each read: a size of 720 by 1280 with a TopInset of 80 gives a second corner
    /// at (720, 1200).
    /// </summary>
    public Rect SafeArea => new(Vector2.Zero, Size - new Vector2(0, TopInset));
    public int RefreshRate { get; set; } = 60;
    public int TargetFrameRate { get; set; } = -1;
    public bool NeverSleeps { get; set; }
    public ScreenOrientation Orientation { get; set; }
}

public sealed class VirtualDevice : IDevice
{
    public int MemoryMegabytes { get; set; } = 8000;
    public string Language { get; set; } = "en";
    public bool HasConnection { get; set; } = true;
    public List<Uri> OpenedLinks { get; } = [];
    public HapticPattern? LastVibration { get; set; }

    public void Vibrate(HapticPattern pattern) => LastVibration = pattern;

    public void OpenLink(Uri link) => OpenedLinks.Add(link);
}

public sealed class RecordedLog : ILogSink
{
    /// <summary>Errors that nobody has taken yet.</summary>
    public List<string> Errors { get; } = [];

    /// <summary>Warnings and plain lines.</summary>
    public List<string> Notes { get; } = [];

    public void Write(LogLevel level, string message) => (level == LogLevel.Error ? Errors : Notes).Add(message);

    /// <summary>Hands over the errors so far as expected ones, which no longer fail the run.</summary>
    public List<string> TakeErrors()
    {
        // The copy must come before the clearing, which empties the very list that Errors exposes.
        List<string> taken = [.. Errors];
        Errors.Clear();
        return taken;
    }
}
