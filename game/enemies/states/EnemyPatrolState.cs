using HushPatrol.Game.Actors.Animation;
using HushPatrol.Game.Enemies.Guards;
using HushPatrol.Game.Foundation.Audio;
using HushPatrol.Game.Foundation.Helpers;

namespace HushPatrol.Game.Enemies.States;

/// <summary>At ease: walks back to his post if he has left it, then does what his kind does there.</summary>
public abstract class EnemyPatrolState(EnemyEntity guard) : EnemyBehaviorState(guard)
{
    private const float AtPostDistance = 0.1f;
    private const float TurnSeconds = 0.5f;
    private const float LatestFirstSpeech = 3;
    private const float SpeechInterval = 5;

    private readonly EnemyPositionContainer _post = guard.EntityComponents.Get<EnemyPositionContainer>();

    public override void Enter()
    {
        base.Enter();
        EntityAnimator.ChangeShootingState(false);
        if (Vector3.Distance(Transform.Position, _post.DefaultPosition) > AtPostDistance)
        {
            ReturnToDefault();
        }
        else if (Transform.Rotation.AngleTo(_post.DefaultRotation) > 1)
        {
            TurnToPost();
        }
        else
        {
            ApplyBehavior();
        }

        Hold(RX.LoopedTimer(
            Chance.Range(0, LatestFirstSpeech), SpeechInterval, () => Guard.EntityComponents.Speak(SoundType.ENEMY_SPEAK)));
        Guard.BreakCallingHelpStatus();
    }

    protected virtual void ApplyBehavior()
    {
    }

    /// <summary>Walks back to his post and faces the way he stood there, then goes about his duty.</summary>
    private void ReturnToDefault() => WalkTo(_post.DefaultPosition, TurnToPost);

    private void TurnToPost() =>
        Transform.TweenRotation(_post.DefaultRotation, TurnSeconds).WithEase(Ease.Linear).OnComplete(ApplyBehavior);
}

public sealed class EnemyConstantPatrolState(EnemyEntity guard) : EnemyPatrolState(guard);
