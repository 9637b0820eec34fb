using HushPatrol.Engine.Audio;
using HushPatrol.Engine.Storage;

namespace HushPatrol.Engine.Hosting;

/// <summary>All that the engine knows of the machine. With stand-ins here the whole game runs with no window.</summary>
public sealed record Platform
{
    public required IClock Clock { get; init; }
    public required IScreen Screen { get; init; }
    public required ITextMeasurer TextMeasurer { get; init; }
    public required IDevice Device { get; init; }
    public required IFileStore Files { get; init; }
    public required ILogSink Log { get; init; }
    public required ResourceFiles Resources { get; init; }
    public required ulong Seed { get; init; }

    /// <summary>The game was started for a developer, who is offered its debug tools.</summary>
    public bool IsDebug { get; init; }

    /// <summary>None when the machine has no sound device: the game then runs silent.</summary>
    public IAudioSink? AudioSink { get; init; }
}

public interface IClock
{
    /// <summary>Never goes back; its zero is arbitrary.</summary>
    double Seconds { get; }

    DateTime UtcNow { get; }
    DateTime LocalNow { get; }
}

public interface IScreen
{
    /// <summary>The game's picture in pixels, without any bars around it.</summary>
    Vector2 Size { get; }

    /// <summary>The part of the picture that nothing covers, in pixels, y up.</summary>
    Rect SafeArea { get; }

    int RefreshRate { get; }

    /// <summary>Frames a second; -1 for the screen's own rate.</summary>
    int TargetFrameRate { get; set; }

    bool NeverSleeps { get; set; }
    ScreenOrientation Orientation { get; set; }
}

public interface ITextMeasurer
{
    /// <summary>How far a character of the game's typeface moves the pen, in ems.</summary>
    float Advance(char character);
}

public interface IDevice
{
    int MemoryMegabytes { get; }

    /// <summary>The user's two-letter language code.</summary>
    string Language { get; }

    /// <summary>Whether any network is up. Asking sends nothing.</summary>
    bool HasConnection { get; }

    /// <summary>Replaces any pattern that is still playing.</summary>
    void Vibrate(HapticPattern pattern);

    void OpenLink(Uri link);
}

public enum ScreenOrientation
{
    Portrait,
    Landscape,
}

public enum HapticPattern
{
    LightImpact,
    MediumImpact,
}
