/*
 * Leads the guard from a turn through a pause and a first walk to a timed round of random points
 * about the target position, after which he returns to patrol. A body coming into view halts all
 * that: he faces it, and after a second in sight he raises the alarm and goes over to
 * EnemyAnxietyState. If he loses sight of it sooner, the timed round starts anew. Sighting the
 * player is handled by the base class, alongside either course.
 */
using HushPatrol.Game.Enemies.Corpses;
using HushPatrol.Game.Enemies.Guards;
using HushPatrol.Game.Foundation.Helpers;

namespace HushPatrol.Game.Enemies.States;

/// <summary>Something caught his eye or ear: he turns to it, walks over, and pokes about for a while.</summary>
public sealed class EnemySuspectState(EnemyEntity guard, EnemySuspectBehaviourConfiguration configuration)
    : EnemySearchState(guard, configuration.TransitToAttackStateTime)
{
    private const float PauseAfterTurn = 0.5f;
    private const float FirstPointRadius = 0.75f;
    private const float SearchRadius = 1;
    private const float CorpseRecognitionSeconds = 1;
    private const float CorpseAlarmDistance = 7;

    /// <summary>
    /// Kept apart from the timers given to Hold because it must also be cancelled within the state,
    /// when a body is seen.
    /// </summary>
    private IDisposable? _stateDurationDisposable;
    private CorpEntity? _visibleCorpse;
    /// <summary>
    /// Not reset when the body drops out of sight: after 0.6 s of looking, a second glimpse needs
    /// only 0.4 s more.
    /// </summary>
    private float _corpSuspectTimer;

    public override void Exit()
    {
        base.Exit();
        _stateDurationDisposable?.Dispose();
    }

    protected override void BeginSearch()
    {
        (_visibleCorpse, _corpSuspectTimer) = (null, 0);
        Sign.EnableQuestion();
        Interrupt();
        // Skips the turn and the first walk, but not the round of points that follows the delay.
        if (configuration.CannotMoveToLastVisionPoint)
        {
            OnArrivedToFirstSuspectPoint();
            return;
        }

        Transform.TweenRotation(Facing(TargetData.TargetPosition), configuration.ReactionSpeed)
            .WithEase(Ease.InOutSine)
            .OnComplete(() => After(PauseAfterTurn, MoveToSuspectPoint));
    }

    protected override void UpdateSearch()
    {
        if (_visibleCorpse is null)
        {
            return;
        }

        if (_corpSuspectTimer < CorpseRecognitionSeconds)
        {
            _corpSuspectTimer += GameTime.PhysicsStep;
            return;
        }

        OnCorpStayVisibleLongTime(_visibleCorpse);
    }

    private void OnCorpStayVisibleLongTime(CorpEntity corpse)
    {
        corpse.MarkAsInteracted();
        // The reason is set before the switch, so it is in place when the anxiety state begins.
        // Others within the alarm distance are told last, when he has already changed state.
        Guard.EntityComponents.Get<EnemyAnxietyBehaviourConfiguration>().Reason = EnemyAnxietyReason.CORP;
        Guard.SwitchState<EnemyAnxietyState>();
        Notifier.NotifyCorp(corpse.Transform.Position, CorpseAlarmDistance);
    }

    protected override void OnSuspectObjectForward(SceneObject seen)
    {
        base.OnSuspectObjectForward(seen);
        if (seen.Find<CorpEntity>() is { } corpse)
        {
            _visibleCorpse = corpse;
            // Without this the time limit could send him back to patrol while he is still looking
            // at the body.
            _stateDurationDisposable?.Dispose();
            // Has to precede the new turn, since it kills every tween on his transform.
            Interrupt();
            Transform.TweenRotation(Facing(corpse.Transform.Position), configuration.ReactionSpeed).WithEase(Ease.InOutSine);
        }
    }

    protected override void OnSuspectObjectLost()
    {
        base.OnSuspectObjectLost();
        if (_visibleCorpse is not null)
        {
            // He had stopped for the body; with it gone from sight, nothing else would set him going again.
            _visibleCorpse = null;
            OnMainPointSuspected();
        }
    }

    private void MoveToSuspectPoint() =>
        WalkTo(RandomPointNear(TargetData.TargetPosition, FirstPointRadius), OnArrivedToFirstSuspectPoint);

    private void OnArrivedToFirstSuspectPoint() => After(configuration.DelayBeforeSuspectingArea, OnMainPointSuspected);

    private void OnMainPointSuspected()
    {
        // The limit counts from here, so the turn, the first walk and the delay come on top of
        // SuspectTime.
        _stateDurationDisposable = RX.Delay(configuration.SuspectTime, () => Guard.SwitchState<EnemyPatrolState>());
        SuspectPoint();
    }

    private void SuspectPoint()
    {
        // A glance lasts exactly as long as the wait after it, so it may not be quite finished;
        // left alive, it would turn him against the walk.
        Tweener.KillTweens(Transform);
        WalkTo(RandomPointNear(TargetData.TargetPosition, SearchRadius), OnPointSuspected, WideSearchRadius);
    }

    private void OnPointSuspected()
    {
        var duration = Chance.Range(1f, 2f);
        if (configuration.CanLookup && WeightRandom.DoChance(configuration.LookupChance))
        {
            var glance = Rotations.Yaw(Chance.Range(configuration.MinLookupAngle, configuration.MaxLookupAngle));
            // The glance is added to the way he faces now: from a yaw of 90 degrees, a glance of
            // 30 ends at 120.
            Transform.TweenLocalRotation(Transform.LocalRotation * glance, duration).WithEase(Ease.InOutSine);
        }

        After(duration, SuspectPoint);
    }
}
