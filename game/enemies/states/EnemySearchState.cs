/*
 * Keeps a suspicion clock beside whatever search the derived state carries out. Vision events
 * record whether the player is in sight, and each physics step first runs UpdateSearch and then
 * raises or drains the clock. When it is full, the player becomes the shared target and the guard
 * attacks.
 */
using HushPatrol.Game.Actors.Animation;
using HushPatrol.Game.Actors.Player;
using HushPatrol.Game.Enemies.Guards;
using R3;

namespace HushPatrol.Game.Enemies.States;

/// <summary>
/// A search, which turns into an attack once the player has been in sight for long enough. That time drains while he is not.
/// </summary>
public abstract class EnemySearchState(EnemyEntity guard, float transitToAttackStateTime) : EnemyBehaviorState(guard)
{
    protected const float WideSearchRadius = 3;

    private Transform? _visiblePlayer;
    private float _playerSuspectTimer;

    /// <summary>
    /// Sealed so that the order holds; derived states do their setup in BeginSearch.
    /// </summary>
    public sealed override void Enter()
    {
        base.Enter();
        (_visiblePlayer, _playerSuspectTimer) = (null, 0);
        EntityAnimator.ChangeShootingState(false);
        Hold(Streams.EveryPhysicsStep().Subscribe(_ => SuspectUpdate()));
        Vision.SawTarget += OnSuspectObjectForward;
        Vision.LostTarget += OnSuspectObjectLost;
        BeginSearch();
        // Something may already be in view, with no new event to report it. This comes after
        // BeginSearch, which in EnemySuspectState clears the body he has noticed and would wipe
        // out the result.
        if (Vision.Target.Exists())
        {
            OnSuspectObjectForward(Vision.Target);
        }
    }

    public override void Exit()
    {
        base.Exit();
        Vision.SawTarget -= OnSuspectObjectForward;
        Vision.LostTarget -= OnSuspectObjectLost;
        Sign.SwitchOff();
    }

    protected abstract void BeginSearch();

    /// <summary>Runs on each physics step, and may leave the state.</summary>
    protected abstract void UpdateSearch();

    protected virtual void OnSuspectObjectForward(SceneObject seen)
    {
        if (seen.Find<PlayerEntity>() is not null)
        {
            _visiblePlayer = seen.Transform;
        }
    }

    protected virtual void OnSuspectObjectLost() => _visiblePlayer = null;

    private void SuspectUpdate()
    {
        UpdateSearch();
        // UpdateSearch may have switched states, and going on could switch a second time from a
        // state already left.
        if (!IsActualState)
        {
            return;
        }

        if (_visiblePlayer is null)
        {
            // Drains as fast as it fills: 1 s in sight and 0.4 s hidden leave 0.6 s.
            _playerSuspectTimer -= _playerSuspectTimer > 0 ? GameTime.PhysicsStep : 0;
        }
        else if (_playerSuspectTimer < transitToAttackStateTime)
        {
            _playerSuspectTimer += GameTime.PhysicsStep;
        }
        else
        {
            OnPlayerStayVisibleLongTime(_visiblePlayer);
        }
    }

    private void OnPlayerStayVisibleLongTime(Transform player)
    {
        // EnemyAttackState doesn't look for a target itself, so it must be set before the switch.
        TargetData.Aim(player);
        Guard.SwitchState<EnemyAttackState>();
    }
}
