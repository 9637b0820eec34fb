/*
 * Keeps the player's place as three saved indices, for location, mission and stage, and mirrors
 * them in ActualMissionData as the road-map entries they point to. Changes are written to the
 * model first, and RebindActualData then looks the entries up again. A win goes through
 * CompleteCurrentSubMission, which picks the next stage, mission or location; a loss goes through
 * RollbackMission. Both end in MoveTo, and the events of a win are raised only after the place,
 * the flags and the character's condition are settled.
 */
using HushPatrol.Game.Actors.Player;
using HushPatrol.Game.Foundation.Enums;
using HushPatrol.Game.Foundation.Models;
using HushPatrol.Game.Foundation.Signals;
using HushPatrol.Game.Missions.Roadmap;
using HushPatrol.Kit.Data;
using HushPatrol.Kit.Signals;

namespace HushPatrol.Game.Foundation.Progress;

/// <summary>Keeps the player's place on the road-map, advances it after a win and rolls it back after a loss.</summary>
public sealed class MissionProgressService
{
    private readonly MissionRoadmapConfig _roadmap;
    private readonly IDataService _data;
    private readonly ISignalBusService _signals;
    private readonly CharacterProgressService _characters;

    public MissionProgressService(
        MissionRoadmapConfig roadmap, IDataService data, ISignalBusService signals, CharacterProgressService characters)
    {
        _roadmap = roadmap;
        _data = data;
        _signals = signals;
        _characters = characters;
        // Fills ActualMissionData before anyone can read it. The subscription below repeats the
        // lookup when the data service reports changed models, because the entries do not follow
        // the saved indices by themselves.
        RebindActualData();
        data.ModelsDataChanged += RebindActualData;
        // Switching character before a new mission's first win restores the condition. In the
        // middle of a mission the true argument blocks the other branch too, so the stored
        // percentages stay as they are.
        characters.CharacterChanged += _ => UpdateCharacterActualStats(onlyIfNewMission: true);
    }

    /// <summary>The next stage of the same mission has been reached: the mission's index and the stage's.</summary>
    public event Action<int, int>? SubMissionChanged;

    /// <summary>The next mission of the same location has been reached.</summary>
    public event Action? MissionChanged;

    public event Action? LocationChanged;

    /// <summary>
    /// One instance serves for the whole life of the service, and rebinding replaces its contents.
    /// Whoever holds it sees the new place after a move, so values of the old place must be read
    /// beforehand.
    /// </summary>
    public ActualMissionData ActualMissionData { get; } = new();

    /// <summary>The stage that a win here leads to.</summary>
    public AbstractSimpleSubMissionData FollowingSubMissionData
    {
        get
        {
            // Only looks ahead and moves nothing. In a location of two missions with three stages
            // each, mission 0 stage 2 leads to mission 1 stage 0, and mission 1 stage 2 leads to
            // the first stage of the location after. The cases match those of
            // CompleteCurrentSubMission and must stay in step with them.
            var (location, mission, stage) =
                (ActualMissionData.CurrentLocationData, GetCurrentMissionConfigIndex(), GetCurrentSubMissionIndex());
            return stage + 1 < ActualMissionData.CurrentMissionConfig.MissionConfig.GetSubMissionsCount()
                ? _roadmap.GetSubMissionData(location.Index, mission, stage + 1)
                : mission + 1 < location.MissionConfigs.Count
                    ? _roadmap.GetSubMissionData(location.Index, mission + 1, 0)
                    : _roadmap.GetSubMissionData(_roadmap.GetIndexAfter(location.Index), 0, 0);
        }
    }

    /// <summary>
    /// Resolved at each access instead of being kept in a field, so a call works on the model that
    /// the data service holds at that moment.
    /// </summary>
    private MissionProgressModel Model => _data.Models.Resolve<MissionProgressModel>();

    public ActualMissionData GetActualData() => ActualMissionData;

    public MissionLocationData GetLocationData(int index) => _roadmap.GetLocationData(index);

    /// <summary>Whether this is the first mission after the academy.</summary>
    public bool IsFirstMission =>
        ActualMissionData.CurrentLocationData.LocationType == LocationType.LOCATION_1 && GetCurrentMissionConfigIndex() == 0;

    public int GetCurrentMissionConfigIndex() => ActualMissionData.CurrentMissionConfig.Index;

    public int GetCurrentSubMissionIndex() => ActualMissionData.CurrentSubMissionData.Index;

    /// <summary>
    /// Counts within the current location only. At mission 2, indices 0 and 1 are completed and 2
    /// is not.
    /// </summary>
    public bool IsMissionCompleted(int index) => index < GetCurrentMissionConfigIndex();

    public bool IsSubMissionCompleted(int index) => index < GetCurrentSubMissionIndex();

    public int GetKilledTargetsCount() => Model.GetKilledTargetsCount();

    public void AppendKilledTargetsCount(int count) => Model.AppendKilledTargetsCount(count);

    public bool IsNewMission() => Model.IsNewMission();

    public void SetNewMissionStatus(bool isNew) => Model.SetNewMissionStatus(isNew);

    public bool IsNewLocation() => Model.IsNewLocation();

    public void SetNewLocationStatus(bool isNew) => Model.SetNewLocationStatus(isNew);

    public bool HaveExtraLife() => Model.HaveExtraLife();

    public void SetExtraLifeStatus(bool haveExtraLife) => Model.SetExtraLife(haveExtraLife);

    public IReadOnlyDictionary<WeaponName, WeaponImproveType> GetImprovedWeaponName() => Model.GetImprovedWeaponName();

    public void SetImprovedWeaponName(WeaponName weapon, WeaponImproveType improvement) =>
        Model.SetImprovedWeapon(weapon, improvement);

    public void ClearImprovedWeaponName() => Model.ClearImprovedWeaponName();

    /// <param name="withDataUpdating">False leaves <see cref="ActualMissionData"/> stale until the next rebinding.</param>
    public void SetCurrentLocationIndex(int index, bool withDataUpdating)
    {
        Model.SetCurrentLocationIndex(index);
        RebindIf(withDataUpdating);
    }

    /// <inheritdoc cref="SetCurrentLocationIndex"/>
    public void SetCurrentMissionConfigIndex(int index, bool withDataUpdating)
    {
        Model.SetCurrentMissionConfigIndex(index);
        RebindIf(withDataUpdating);
    }

    /// <inheritdoc cref="SetCurrentLocationIndex"/>
    public void SetCurrentSubMissionIndex(int index, bool withDataUpdating)
    {
        Model.SetCurrentSubMissionIndex(index);
        RebindIf(withDataUpdating);
    }

    /// <summary>
    /// The stage index is left alone, so the rebinding looks up the same stage number in the
    /// mission reached. Flags, condition and events are untouched.
    /// </summary>
    public void AppendCurrentMissionConfigIndex(int count)
    {
        Model.AppendCurrentMissionConfigIndex(count);
        RebindActualData();
    }

    /// <summary>
    /// Does not carry over into the next mission: the sum is looked up as a stage of the current
    /// one.
    /// </summary>
    public void AppendCurrentSubMissionIndex(int count)
    {
        Model.AppendCurrentSubMissionIndex(count);
        RebindActualData();
    }

    /// <summary>Looks the saved place up on the road-map again.</summary>
    public void RebindActualData()
    {
        var location = Model.GetCurrentLocationIndex();
        var mission = Model.GetCurrentMissionConfigIndex();
        var stage = Model.GetCurrentSubMissionIndex();
        ActualMissionData.CurrentLocationData = _roadmap.GetLocationData(location);
        ActualMissionData.CurrentMissionConfig = _roadmap.GetCurrentMissionConfig(location, mission);
        ActualMissionData.CurrentSubMissionData = _roadmap.GetSubMissionData(location, mission, stage);
    }

    /// <summary>Moves on after a won stage. After the last location the campaign comes round again.</summary>
    public void CompleteCurrentSubMission()
    {
        // Read before anything moves. Once MoveTo has rebound the data, the current stage plus one
        // would name the stage beyond the one reached.
        var location = ActualMissionData.CurrentLocationData;
        var mission = GetCurrentMissionConfigIndex();
        var nextStage = GetCurrentSubMissionIndex() + 1;
        // Both flags are lowered first, and BeginMission raises them again where a mission starts.
        // On the way to a further stage the lowered mission flag makes UpdateCharacterActualStats
        // carry the player's condition over instead of restoring it.
        SetNewLocationStatus(false);
        SetNewMissionStatus(false);
        // Tested before the move, since afterwards the activity would be that of the next stage.
        if (ActualMissionData.CurrentSubMissionData.SubMissionActivity == MissionActivity.TARGET)
        {
            AppendKilledTargetsCount(1);
        }

        // With three stages, winning index 1 gives 2, which is below 3, so the mission goes on;
        // winning index 2 gives 3, and the mission is over.
        if (nextStage < ActualMissionData.CurrentMissionConfig.MissionConfig.GetSubMissionsCount())
        {
            MoveTo(location.Index, mission, nextStage);
            UpdateCharacterActualStats(onlyIfNewMission: false);
            SubMissionChanged?.Invoke(mission, nextStage);
            return;
        }

        // Fired while the place is still the won stage. After a location's last mission,
        // LocationFinished follows before the move.
        _signals.Fire(new LevelFinished(mission));
        if (mission + 1 < location.MissionConfigs.Count)
        {
            BeginMission(location.Index, mission + 1, isNewLocation: false);
            MissionChanged?.Invoke();
            return;
        }

        _signals.Fire(new LocationFinished(location.Index));
        // Weapon improvements and the extra life are dropped here, on leaving a location; moving
        // to its next mission or rolling back keeps them.
        ClearImprovedWeaponName();
        SetExtraLifeStatus(false);
        BeginMission(_roadmap.GetIndexAfter(location.Index), 0, isNewLocation: true);
        LocationChanged?.Invoke();
    }

    /// <summary>Returns to the mission's first stage, as if the location had just been entered.</summary>
    public void RollbackMission() =>
        BeginMission(ActualMissionData.CurrentLocationData.Index, GetCurrentMissionConfigIndex(), isNewLocation: true);

    /// <summary>Sets the health and armour for the next stage: fresh for a new mission, else what the player has left.</summary>
    public void UpdateCharacterActualStats(bool onlyIfNewMission)
    {
        // The flag comes from the model, so it has to be set before this call. When it is set, the
        // condition is restored whatever the argument says.
        if (IsNewMission())
        {
            _characters.RestoreActualCondition();
        }
        else if (!onlyIfNewMission && PlayerInstaller.LivePlayer is { Health: var condition })
        {
            // Reached only with a live player; without one the stored percentages stay as they
            // were.
            _characters.SetActualHealthPointsPercent(condition.Health.HealthPercent);
            _characters.SetActualArmorPercent(condition.Armor.ArmorPercent);
        }
    }

    /// <summary>
    /// Changes the place alone: the new-mission and new-location flags and the character's
    /// condition stay, and no progress event is raised.
    /// </summary>
    public void DebugMoveTo(int locationIndex, int missionIndex, int subMissionIndex) =>
        MoveTo(locationIndex, missionIndex, subMissionIndex);

    /// <summary>Returns to the very first stage.</summary>
    public void ClearAll()
    {
        BeginMission(0, 0, isNewLocation: true);
        MissionChanged?.Invoke();
    }

    /// <summary>
    /// The mission flag must be raised before the last call, which reads it to choose a full
    /// restore. In the other order a rollback could carry over what the beaten player had left.
    /// </summary>
    private void BeginMission(int location, int mission, bool isNewLocation)
    {
        MoveTo(location, mission, 0);
        SetNewMissionStatus(true);
        SetNewLocationStatus(isNewLocation);
        UpdateCharacterActualStats(onlyIfNewMission: false);
    }

    /// <summary>
    /// Rebinds only after the last index is written. Going from location 0, mission 3, stage 2 to
    /// the start of location 1, an earlier rebinding would look up mission 3 of location 1, which
    /// need not exist.
    /// </summary>
    private void MoveTo(int location, int mission, int stage)
    {
        SetCurrentLocationIndex(location, withDataUpdating: false);
        SetCurrentMissionConfigIndex(mission, withDataUpdating: false);
        SetCurrentSubMissionIndex(stage, withDataUpdating: true);
    }

    private void RebindIf(bool isWanted)
    {
        if (isWanted)
        {
            RebindActualData();
        }
    }
}
