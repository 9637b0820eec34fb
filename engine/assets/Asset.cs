namespace HushPatrol.Engine.Assets;

/// <summary>
/// Authored data that its users share. A field of an asset type takes a resource path, or the asset written in place.
/// Assets may be loaded on another thread, so loading must not touch the running application.
/// </summary>
public abstract class Asset : ILocated
{
    /// <summary>The resource path; empty for an asset written in place.</summary>
    public string Path { get; internal set; } = "";

    public SourceLocation AuthoredAt { get; set; }

    public override string ToString() => Path.Length > 0 ? Path : $"{GetType().Name} at {AuthoredAt}";

    internal void NotifyLoaded(Problems problems) => OnLoaded(problems);

    /// <summary>Runs once every field has been set without error. A problem added here fails the load.</summary>
    protected virtual void OnLoaded(Problems problems)
    {
    }
}
