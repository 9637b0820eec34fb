using HushPatrol.Game.Foundation.Enums;

namespace HushPatrol.Game.Meta.Tutorial;

/// <summary>One tutorial from start to end. Nothing of it is saved.</summary>
public abstract class TutorialStep(TutorialType type, Action onStepComplete)
{
    public TutorialType Type => type;

    /// <summary>For a step that holds something beyond its end.</summary>
    public virtual void Dispose()
    {
    }

    public abstract void OnCompleteSignalReceived(TutorialCompleteSignal signal);

    /// <summary>Moves on to the next stage.</summary>
    /// <returns>False if there was none, and the step is complete.</returns>
    public abstract bool TryContinueTutorial();

    protected void CompleteStep() => onStepComplete();
}
