namespace HushPatrol.Kit.Hosting;

/// <summary>The settings of one kit service. A service is off unless its settings turn it on.</summary>
[Authored]
public abstract class ServiceConfigBase
{
    public bool IsEnabled { get; set; }

    /// <summary>Where the service's package came from; for the reader of the asset only.</summary>
    public string PackageURL { get; init; } = "";

    public void Enable() => IsEnabled = true;

    public void Disable() => IsEnabled = false;

    /// <summary>Kept for assets that name a package to update from; the kit ships with the game, so it does nothing.</summary>
    public void UpdatePackage(string packageURL)
    {
    }
}
