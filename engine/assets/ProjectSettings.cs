namespace HushPatrol.Engine.Assets;

/// <summary>What the engine must know of the game before anything else is loaded.</summary>
[Authored]
public sealed class ProjectSettings : Asset
{
    public const string ResourcePath = "Project";

    public string Version { get; init; } = null!;

    /// <summary>The scenes that have an index; the application starts in the first.</summary>
    public List<string> Scenes { get; init; } = [];

    /// <summary>Layer names and their indexes, 0 to 31.</summary>
    public Dictionary<string, int> Layers { get; init; } = null!;

    /// <summary>Language codes in the order offered; the first is the fallback.</summary>
    public List<string> Languages { get; init; } = null!;
}
