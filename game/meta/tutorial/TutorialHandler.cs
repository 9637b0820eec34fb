/*
 * Starts the character upgrade tutorial, ignoring other types and repeats, and forwards signals to
 * it until it completes.
 */
using HushPatrol.Game.Foundation.Enums;

namespace HushPatrol.Game.Meta.Tutorial;

/// <summary>Holds the one step that is running.</summary>
public sealed class TutorialHandler
{
    private TutorialStep? _currentStep;

    public void ActivateTutorial(TutorialType type, Action? onStepComplete)
    {
        if (type != TutorialType.CHARACTER_UPGRADE || _currentStep?.Type == type)
        {
            return;
        }

        // Stored before it starts, because a step may complete at once and clear the field. The
        // caller's callback runs before that clearing.
        _currentStep = new TutorialCharacterUpgradeStep(onStepComplete + OnStepComplete);
        _currentStep.TryContinueTutorial();
    }

    public void CastCompleteSignal(TutorialCompleteSignal signal) => _currentStep?.OnCompleteSignalReceived(signal);

    private void OnStepComplete() => _currentStep = null;
}
