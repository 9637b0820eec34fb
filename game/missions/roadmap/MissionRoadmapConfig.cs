using HushPatrol.Game.Foundation.Enums;

namespace HushPatrol.Game.Missions.Roadmap;

/// <summary>
/// The campaign: locations of missions of stages. Every record's index equals its position, and no list is empty.
/// A lookup out of range gives the first record, so that a save from another road-map still leads somewhere.
/// </summary>
public sealed class MissionRoadmapConfig : Asset
{
    [Authored] private List<MissionLocationData> _missionRoadmapData = [];
    [Authored] private int _locationAfterTheLast;

    public int GetLocationsCount() => _missionRoadmapData.Count;

    /// <summary>The index of the location that follows this one; the last is followed by an earlier one.</summary>
    public int GetIndexAfter(int locationIndex) => locationIndex + 1 < GetLocationsCount() ? locationIndex + 1 : _locationAfterTheLast;

    public MissionLocationData GetLocationData(int index) => AtOrFirst(_missionRoadmapData, index);

    public MissionConfigPairData GetCurrentMissionConfig(int locationIndex, int missionIndex) =>
        AtOrFirst(GetLocationData(locationIndex).MissionConfigs, missionIndex);

    public AbstractSimpleSubMissionData GetSubMissionData(int locationIndex, int missionIndex, int subMissionIndex) =>
        AtOrFirst(GetCurrentMissionConfig(locationIndex, missionIndex).MissionConfig.GetAll(), subMissionIndex);

    private static T AtOrFirst<T>(IReadOnlyList<T> records, int index) => records[index >= 0 && index < records.Count ? index : 0];
}

[Authored]
public sealed class MissionLocationData
{
    public int Index { get; init; }

    public LocationType LocationType { get; init; } = LocationType.NONE;

    public List<MissionConfigPairData> MissionConfigs { get; init; } = [];
}

[Authored]
public sealed class MissionConfigPairData
{
    public int Index { get; init; }

    public MissionConfig MissionConfig { get; init; } = null!;
}
