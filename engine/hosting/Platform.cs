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
