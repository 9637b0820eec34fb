using HushPatrol.Game.Foundation.Characters;
using HushPatrol.Game.Foundation.Configs;
using HushPatrol.Game.Foundation.Enums;

namespace HushPatrol.Game.Missions.Roadmap;

/// <summary>
/// The campaign: locations of missions of stages. Every record's index equals its position, and no list is empty.
/// A lookup out of range gives the first record, so that a save from another road-map still leads somewhere.
/// </summary>
public sealed class MissionRoadmapConfig : Asset, ICheckable
{
    [Authored] private List<MissionLocationData> _missionRoadmapData = [];
    [Authored] private int _locationAfterTheLast;

    public int GetLocationsCount() => _missionRoadmapData.Count;

    /// <summary>The index of the location that follows this one; the last is followed by an earlier one.</summary>
    public int GetIndexAfter(int locationIndex) =>
        locationIndex + 1 < GetLocationsCount() ? locationIndex + 1 : _locationAfterTheLast;

    public MissionLocationData GetLocationData(int index) => AtOrFirst(_missionRoadmapData, index);

    public MissionConfigPairData GetCurrentMissionConfig(int locationIndex, int missionIndex) =>
        AtOrFirst(GetLocationData(locationIndex).MissionConfigs, missionIndex);

    public AbstractSimpleSubMissionData GetSubMissionData(int locationIndex, int missionIndex, int currentSubMissionIndex) =>
        AtOrFirst(GetCurrentMissionConfig(locationIndex, missionIndex).MissionConfig.GetAll(), currentSubMissionIndex);

    public void Check(Problems problems)
    {
        problems.RequireNumbered(this, "locations", _missionRoadmapData.Select(location => location.Index));
        var comesRound = _missionRoadmapData.Exists(location => location.Index == _locationAfterTheLast);
        problems.Require(comesRound, this, "there is no such locationAfterTheLast");
        foreach (var location in _missionRoadmapData)
        {
            problems.RequireNumbered(
                this, $"missions of {location.LocationType}", location.MissionConfigs.Select(pair => pair.Index));
        }

        // The upgrade tutorial follows this mission, and can't be left without paying.
        var first = _missionRoadmapData.Find(location => location.LocationType == LocationType.LOCATION_1);
        if (first?.MissionConfigs is [{ MissionConfig: var mission }, ..])
        {
            var price = CharactersConfig.Read(config => config.Get(CharacterType.POLICEMAN)).GetUpgradePrice(level: 1);
            var target = mission.MissionTargetsConfig;
            problems.Require(
                mission.EndsInTarget
                    && target.TargetRewardResourceType == price.PriceType
                    && target.TargetRewardResourceCount >= price.Price,
                mission,
                "this mission must end in a target whose reward pays for the policeman's first upgrade");
        }
    }

    private static T AtOrFirst<T>(IReadOnlyList<T> records, int index) =>
        records[index >= 0 && index < records.Count ? index : 0];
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
