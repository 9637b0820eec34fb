/*
 * Keeps the zone moving and the head on it until a target is found, then halts the zone and hands
 * over to TurretAttackState.
 */
namespace HushPatrol.Game.Enemies.Turrets;

/// <summary>The head follows the zone on its way.</summary>
public sealed class TurretSearchingState : TurretBehaviorState
{
    private const float FollowRate = 10;

    public override void Enter()
    {
        Zone.OnDetected += OnGetTarget;
        Zone.PauseArea(false);
    }

    public override void Exit() => Zone.OnDetected -= OnGetTarget;

    public override void SetPaused(bool isPaused)
    {
        Zone.PauseArea(isPaused);

        // Whoever came in during the pause won't enter again.
        if (Zone.CurrentTargets is [var waiting, ..])
        {
            OnGetTarget(waiting);
        }
    }

    /// <summary>
    /// Closes a share of the remaining angle, so the turn slows as it nears: at a step of 0.02
    /// seconds the share is 0.2.
    /// </summary>
    public override void Step() =>
        Head.Rotation = Head.Rotation.BlendedToward(Rotations.Look(WayTo(Zone.Transform)), GameTime.PhysicsStep * FollowRate);

    private void OnGetTarget(Transform target)
    {
        if (Turret.IsWorking)
        {
            // Stays halted until Enter releases it.
            Zone.PauseArea(true);
            Turret.SetTarget(target);
            Turret.SwitchState<TurretAttackState>();
        }
    }
}
