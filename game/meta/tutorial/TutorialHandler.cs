using HushPatrol.Game.Foundation.Enums;

namespace HushPatrol.Game.Meta.Tutorial;

/// <summary>Holds the one step that is running.</summary>
public sealed class TutorialHandler
{
    private TutorialStep? _currentStep;

    public void ActivateTutorial(TutorialType type, Action? onStepComplete)
    {
        _currentStep = null;
        onStepComplete?.Invoke();
    }

    public void CastCompleteSignal(TutorialCompleteSignal signal) => _currentStep?.OnCompleteSignalReceived(signal);
}
