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

    /// <summary>
    /// Files, and folders of files, that are loaded by path in the midst of play, and so are read ahead and held.
    /// </summary>
    public List<string> Preloaded { get; init; } = [];

    public bool IsPreloaded(string path) =>
        Preloaded.Contains(path) || Preloaded.Contains(path[..Math.Max(path.LastIndexOf('/'), 0)]);
}
