/*
 * Searches in an endless loop of walking to a random point near the target, waiting briefly and
 * choosing the next. BeginSearch fixes the target and starts that loop, at once or after a first
 * walk close to the player, while UpdateSearch runs the clock that ends it. The inherited search
 * can cut it short by switching to an attack.
 */
using HushPatrol.Game.Actors.Player;
using HushPatrol.Game.Enemies.Alarms;
using HushPatrol.Game.Enemies.Guards;

namespace HushPatrol.Game.Enemies.States;

/// <summary>
/// After an alarm or a found body he combs the ground around the player, for as long as the alarm lasts if need be.
/// </summary>
public sealed class EnemyAnxietyState(EnemyEntity guard, EnemyAnxietyBehaviourConfiguration configuration)
    : EnemySearchState(guard, configuration.TransitToAttackStateTime)
{
    private const float CloseRadius = 1;
    private const float WidestRadius = 2.5f;
    private const float ExtensionSeconds = 0.5f;

    private float _anxietyTimer;
    private bool _stateLaunched;

    /// <summary>
    /// Read afresh for each walk, so the search moves along with a living target and falls back on
    /// the last stored position once the transform is gone.
    /// </summary>
    private Vector3 Center =>
        TargetData.TargetTransform.Exists() ? TargetData.TargetTransform.Position : TargetData.TargetPosition;

    protected override void BeginSearch()
    {
        (_stateLaunched, _anxietyTimer) = (false, configuration.AnxietySuspectTime);
        Sign.EnableAnxiety();
        TargetData.TargetTransform ??= PlayerInstaller.LivePlayer?.Transform;
        TargetData.TargetPosition = Center;
        if (TargetData.AccuracyArgToPlayer)
        {
            MoveToAnxietyPoint();
        }
        else
        {
            LaunchAnxietyMovement();
        }
    }

    protected override void UpdateSearch()
    {
        // The clock stands still during the first approach, so a long walk doesn't use up the
        // search time.
        if (!_stateLaunched)
        {
            return;
        }

        if (_anxietyTimer > 0)
        {
            _anxietyTimer -= GameTime.PhysicsStep;
        }
        else if (Guard.EntityComponents.Get<PatrolArea>().AlarmSystem is { IsAlarmActive: true })
        {
            // Buys another half second and then asks again, so he gives up within about that time
            // of the alarm ending. A missing alarm system counts as no alarm.
            _anxietyTimer += ExtensionSeconds;
        }
        else
        {
            Guard.SwitchState<EnemyPatrolState>();
        }
    }

    private void MoveToAnxietyPoint() => WalkTo(RandomPointNear(Center, CloseRadius),
        () => After(configuration.DelayBeforeAnxietySuspectingArea, LaunchAnxietyMovement));

    private void LaunchAnxietyMovement()
    {
        _stateLaunched = true;
        SuspectAnxietyArea();
    }

    /// <summary>
    /// The loop has no end of its own; it stops because leaving the state drops the pending walk or
    /// wait.
    /// </summary>
    private void SuspectAnxietyArea()
    {
        var radius = TargetData.AccuracyArgToPlayer ? CloseRadius : Chance.Range(CloseRadius, WidestRadius);
        WalkTo(RandomPointNear(Center, radius), () => After(Chance.Range(0.5f, 1f), SuspectAnxietyArea), WideSearchRadius);
    }
}
