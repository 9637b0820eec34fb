namespace HushPatrol.Engine.Hosting;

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

public enum HapticPattern
{
    LightImpact,
    MediumImpact,
}
