using HushPatrol.Game.Foundation.Enums;
using HushPatrol.Game.Foundation.Progress;

namespace HushPatrol.Game.Meta.Tutorial;

/// <summary>Runs the guided steps, and knows whether the player has left the training ground behind.</summary>
public sealed class TutorialService(MissionProgressService missionProgress)
{
    private readonly TutorialHandler _tutorialHandler = new();

    public bool IsTutorialLevelsCleared() => missionProgress.ActualMissionData.CurrentLocationData.Index > 0;

    /// <summary>Ignored while a tutorial of the same type is running.</summary>
    public void ActivateTutorial(TutorialType type, Action? onStepCompleteSignal = null) =>
        _tutorialHandler.ActivateTutorial(type, onStepCompleteSignal);

    /// <summary>Reports what the player has done. Dropped if no tutorial is running.</summary>
    public void CastCompleteSignal(TutorialCompleteSignal signal) => _tutorialHandler.CastCompleteSignal(signal);
}
