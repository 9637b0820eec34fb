using HushPatrol.Kit.Hosting;

namespace HushPatrol.Kit.Data;

[Authored]
public sealed class DataServiceConfig : ServiceConfigBase
{
    public bool EnableAutoSave { get; init; }

    /// <summary>Seconds of game time between save passes.</summary>
    public int AutoSaveDelay { get; init; } = 60;
}
