using HushPatrol.Engine.Animation;

namespace HushPatrol.Game.Actors.Animation;

/// <summary>Sits on the animated model and passes on the three events of every attack clip.</summary>
public sealed class AttackEventListener : Component, IAnimationEventReceiver
{
    public event Action? AttackAnimationStarted;
    public event Action? AttackAnimationTriggerPassed;
    public event Action? AttackAnimationFinished;

    public void OnAnimationEvent(string name) => (name switch
    {
        nameof(AttackAnimationStarted) => AttackAnimationStarted,
        nameof(AttackAnimationTriggerPassed) => AttackAnimationTriggerPassed,
        nameof(AttackAnimationFinished) => AttackAnimationFinished,
        _ => null,
    })?.Invoke();
}
