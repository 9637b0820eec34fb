using HushPatrol.Engine.Navigation;
using HushPatrol.Game.Actors.Animation;
using HushPatrol.Game.Actors.Entities;
using HushPatrol.Game.Actors.Vision;
using HushPatrol.Game.Enemies.Alarms;
using HushPatrol.Game.Enemies.Guards;
using HushPatrol.Game.Foundation.Helpers;
using R3;

namespace HushPatrol.Game.Enemies.States;

/// <summary>One mood of a guard. Leaving it ends every walk, wait, turn and timer that it started.</summary>
public abstract class EnemyBehaviorState(EnemyEntity guard) : IState
{
    private const float DefaultSearchRadius = 2;

    private readonly List<IDisposable> _running = [];
    private IDisposable? _navigationDisposable;
    private IDisposable? _delayDisposable;
    private Action? _arrive;
    private Action? _onArrival;

    public bool IsActualState { get; private set; }

    protected EnemyEntity Guard => guard;
    protected Transform Transform => guard.Transform;
    protected EntityAnimator EntityAnimator { get; } = guard.EntityComponents.Get<EntityAnimator>();
    protected NavigationAgent Agent { get; } = guard.EntityComponents.Get<NavigationAgent>();
    protected SegmentVision Vision { get; } = guard.EntityComponents.Get<SegmentVision>();
    protected EnemyBehaviorSignView Sign { get; } = guard.EntityComponents.Get<EnemyBehaviorSignView>();
    protected EnemyTargetData TargetData { get; } = guard.EntityComponents.Get<EnemyTargetData>();
    protected StageNotifier Notifier { get; } = guard.EntityComponents.Get<StageNotifier>();

    public virtual void Enter() => IsActualState = true;

    public virtual void Exit()
    {
        IsActualState = false;
        _running.ForEach(static running => running.Dispose());
        _running.Clear();
        Interrupt();
    }

    public virtual void SetPaused(bool isPaused)
    {
    }

    /// <summary>Keeps a timer or stream until the state is left.</summary>
    protected void Hold(IDisposable running) => _running.Add(running);

    /// <summary>Runs to the nearest walkable point, in place of any other walk or wait, and stands there.</summary>
    protected void WalkTo(Vector3 point, Action? onArrival = null, float searchRadius = DefaultSearchRadius)
    {
        _delayDisposable?.Dispose();
        _navigationDisposable?.Dispose();
        EntityAnimator.SetHandAnimation(AnimationStateType.RUN);
        EntityAnimator.SetMovementAnimation(1);
        _onArrival = onArrival;
        _arrive ??= Arrive;
        _navigationDisposable = Agent.MoveTo(point with { Y = Transform.Position.Y }, _arrive, searchRadius).Subscribe();
    }

    /// <summary>Takes the place of any other wait.</summary>
    protected void After(float seconds, Action next)
    {
        _delayDisposable?.Dispose();
        _delayDisposable = RX.Delay(seconds, next);
    }

    /// <summary>Stops the legs and leaves the hands as they are.</summary>
    protected void StopWalking()
    {
        _navigationDisposable?.Dispose();
        Agent.IsStopped = true;
        EntityAnimator.SetMovementAnimation(0);
    }

    /// <summary>Stands still, and drops the wait and the turn that were under way.</summary>
    protected void Interrupt()
    {
        _delayDisposable?.Dispose();
        Tweener.KillTweens(Transform);
        Stand();
    }

    protected Quaternion Facing(Vector3 point) => Rotations.Yaw((point - Transform.Position).Yaw());

    protected Vector3 RandomPointNear(Vector3 center, float radius) => Transform.Position.RandomPointInCircle(center, radius);

    // Only the walk under way can arrive, since a new one ends the last; so what it was to do next is in the field.
    private void Arrive()
    {
        var next = _onArrival;
        Stand();
        next?.Invoke();
    }

    private void Stand()
    {
        StopWalking();
        EntityAnimator.SetHandAnimation(AnimationStateType.IDLE);
    }
}
