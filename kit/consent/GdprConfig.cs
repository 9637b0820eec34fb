using HushPatrol.Kit.Hosting;

namespace HushPatrol.Kit.Consent;

/// <summary>The edition of the terms that the player is asked to accept.</summary>
public sealed class GdprConfig : ServiceConfigBase
{
    [Authored] private int _globalVersionIndex;
    [Authored] private int _globalMajorIndex;
    [Authored] private int _globalMinorIndex = 1;

    public string GetVersion() => $"GDPR:{_globalVersionIndex}.{_globalMajorIndex}.{_globalMinorIndex}";
}
