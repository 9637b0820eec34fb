/*
 * Builds one step for each mission of the current location, then animates the one just cleared.
 * SetupView takes the location and the current mission index from the progress service, sets both
 * emblems and fills _elementViews in mission order. OpenClearedMission relies on that list and
 * index, so SetupView must run first; the win view calls it once the track has popped in.
 */
using HushPatrol.Engine.Rendering;
using HushPatrol.Engine.Ui;
using HushPatrol.Game.Foundation.Helpers;
using HushPatrol.Game.Foundation.Progress;
using HushPatrol.Game.Missions.Level;
using HushPatrol.Game.Missions.Roadmap;

namespace HushPatrol.Game.Interface.Finish;

/// <summary>The location's missions as steps between its own emblem and the next location's.</summary>
public sealed class FinishLevelLocationProgressView : Component
{
    private readonly List<FinishLevelStageProgressElementView> _elementViews = [];

    [Authored] private Image _currentLocationIcon = null!;
    [Authored] private Image _nextLocationIcon = null!;
    [Authored] private Template<FinishLevelStageProgressElementView> _elementTemplate = null!;

    private int _clearedIndex;

    public void SetupView(MissionProgressService missionProgressService)
    {
        var location = missionProgressService.ActualMissionData.CurrentLocationData;
        _clearedIndex = missionProgressService.GetCurrentMissionConfigIndex();
        _currentLocationIcon.ShowAtNativeSize(EmblemOf(location));
        _nextLocationIcon.ShowAtNativeSize(EmblemOf(missionProgressService.GetLocationData(location.Index + 1)));
        for (var i = 0; i < location.MissionConfigs.Count; i++)
        {
            var view = _elementTemplate.Instantiate(Transform);
            // Mission 0 goes to child 1 and mission 1 to child 2, which leaves child 0 ahead of
            // the steps.
            view.Transform.SiblingIndex = i + 1;
            view.SetCompleted(missionProgressService.IsMissionCompleted(i));
            _elementViews.Add(view);
        }
    }

    public void OpenClearedMission(Action onComplete)
    {
        // With five steps, index 4 is the last: onComplete runs, then the next location's emblem
        // is punched. Index 2 runs onComplete alone.
        var isLast = _clearedIndex == _elementViews.Count - 1;
        _elementViews[_clearedIndex].OpenAnimate(isLast ? onComplete + PunchNextLocation : onComplete);
    }

    private static Sprite EmblemOf(MissionLocationData location) =>
        LocationConfigs.Read(all => all.Get(location.LocationType)).LocationSprite;

    private void PunchNextLocation() =>
        _nextLocationIcon.Transform.PunchScale(new Vector3(0.2f), duration: 0.5f, vibrations: 2, elasticity: 1);
}
