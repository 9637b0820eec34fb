using HushPatrol.Game.Missions.Roadmap;

namespace HushPatrol.Game.Foundation.Progress;

/// <summary>The road-map's records for the player's place. One object, kept up to date by the mission progress service.</summary>
public sealed class ActualMissionData
{
    public MissionLocationData CurrentLocationData { get; internal set; } = null!;

    public MissionConfigPairData CurrentMissionConfig { get; internal set; } = null!;

    public AbstractSimpleSubMissionData CurrentSubMissionData { get; internal set; } = null!;
}
