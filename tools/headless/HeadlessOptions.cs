using System.Reflection;
using HushPatrol.Engine.Audio;
using HushPatrol.Engine.Storage;

namespace HushPatrol.Tools.Headless;

public sealed record HeadlessOptions
{
    public ulong Seed { get; init; } = 1;
    public int FrameRate { get; init; } = 60;
    public ManualClock Clock { get; init; } = new();
    public VirtualScreen Screen { get; init; } = new();
    public VirtualDevice Device { get; init; } = new();
    public IAudioSink? AudioSink { get; init; }
    public bool IsDebug { get; init; }

    /// <summary>Pass the same options to a second host to launch again on the same data.</summary>
    public IFileStore Files { get; init; } = new MemoryFileStore();

    /// <summary>Fixtures laid over the game's real resources.</summary>
    public IReadOnlyList<(string Path, string Yaml)> Fixtures { get; init; } = [];

    /// <summary>Further assemblies whose kinds the fixtures may name.</summary>
    public IReadOnlyList<Assembly> Assemblies { get; init; } = [];

    /// <summary>Called with the new application before any scene starts.</summary>
    public Action<Application>? Created { get; init; }
}
