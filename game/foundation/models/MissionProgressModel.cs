/*
 * Saved position as three indices (location, mission, sub-mission), with the target number, the
 * new-mission and new-location flags and the purchases kept beside them. Every change goes through
 * Store with a reference to the field, and the append methods go through the matching setters. The
 * values are independent: moving to another location resets neither the lower indices nor the
 * purchases, so the caller must do that itself.
 */
using HushPatrol.Game.Foundation.Enums;
using HushPatrol.Kit.Data;
using Newtonsoft.Json;

namespace HushPatrol.Game.Foundation.Models;

/// <summary>The player's place on the road-map, and what was bought for the current location.</summary>
public sealed class MissionProgressModel : ProgressModel
{
    [JsonProperty] private int _currentLocationIndex;
    [JsonProperty] private int _currentMissionConfigIndex;
    [JsonProperty] private int _currentSubMissionIndex;
    [JsonProperty] private int _killedTargetsCount = 1;
    /// <summary>
    /// Both flags start true, so a fresh save counts as having just entered its first mission and
    /// location.
    /// </summary>
    [JsonProperty] private bool _isNewMission = true;
    [JsonProperty] private bool _isNewLocation = true;
    /// <summary>
    /// Not readonly, because changes replace the whole dictionary instead of editing it.
    /// </summary>
    [JsonProperty] private Dictionary<WeaponName, WeaponImproveType> _improvedWeaponName = [];
    [JsonProperty] private bool _haveExtraLife;

    public int GetCurrentLocationIndex() => _currentLocationIndex;

    public void SetCurrentLocationIndex(int index) => Store(ref _currentLocationIndex, index);

    public int GetCurrentMissionConfigIndex() => _currentMissionConfigIndex;

    public void SetCurrentMissionConfigIndex(int index) => Store(ref _currentMissionConfigIndex, index);

    /// <summary>
    /// Relative to the stored index and not checked against the road-map: from 2, a count of 1
    /// gives 3 and -1 gives 1.
    /// </summary>
    public void AppendCurrentMissionConfigIndex(int count) => SetCurrentMissionConfigIndex(_currentMissionConfigIndex + count);

    public int GetCurrentSubMissionIndex() => _currentSubMissionIndex;

    public void SetCurrentSubMissionIndex(int index) => Store(ref _currentSubMissionIndex, index);

    public void AppendCurrentSubMissionIndex(int count) => SetCurrentSubMissionIndex(_currentSubMissionIndex + count);

    /// <summary>Starts at 1, so that it reads as the number of the target being hunted.</summary>
    public int GetKilledTargetsCount() => _killedTargetsCount;

    public void SetKilledTargetsCount(int count) => Store(ref _killedTargetsCount, count);

    /// <summary>
    /// From the initial 1, two calls with 1 give 3: two targets down, the third being hunted.
    /// </summary>
    public void AppendKilledTargetsCount(int count) => SetKilledTargetsCount(_killedTargetsCount + count);

    public bool IsNewMission() => _isNewMission;

    public void SetNewMissionStatus(bool isNew) => Store(ref _isNewMission, isNew);

    public bool IsNewLocation() => _isNewLocation;

    public void SetNewLocationStatus(bool isNew) => Store(ref _isNewLocation, isNew);

    public bool HaveExtraLife() => _haveExtraLife;

    public void SetExtraLife(bool haveExtraLife) => Store(ref _haveExtraLife, haveExtraLife);

    /// <summary>
    /// A caller that keeps this result does not see later purchases, as those go into a new
    /// dictionary.
    /// </summary>
    public IReadOnlyDictionary<WeaponName, WeaponImproveType> GetImprovedWeaponName() => _improvedWeaponName;

    /// <summary>Only one weapon is improved at a time: this forgets any other.</summary>
    public void SetImprovedWeapon(WeaponName weapon, WeaponImproveType improvement) =>
        Store(ref _improvedWeaponName, new() { [weapon] = improvement });

    public void ClearImprovedWeaponName() => Store(ref _improvedWeaponName, []);
}
