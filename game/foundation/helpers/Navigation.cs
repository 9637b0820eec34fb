using HushPatrol.Engine.Navigation;
using R3;

namespace HushPatrol.Game.Foundation.Helpers;

public static class Navigation
{
    private const float ArrivalDistance = 0.1f;

    /// <summary>
    /// A walk that starts when subscribed to. It emits false on each frame of the way; on arrival it stops the agent, calls
    /// back, emits true and completes. With no walkable ground near the target the agent stays where it is, and so arrives
    /// at once. If the agent is destroyed, the stream just completes.
    /// </summary>
    public static Observable<bool> MoveTo(
        this NavigationAgent agent, Vector3 target, Action? completeCallback, float maxDistanceRadius = 2) =>
        new Walk(agent, target, completeCallback, maxDistanceRadius);

    // Guards set out on walks all the time, so a walk is one stream and one frame item rather than a chain of operators.
    private sealed class Walk(NavigationAgent agent, Vector3 target, Action? completeCallback, float radius)
        : Observable<bool>
    {
        protected override IDisposable SubscribeCore(Observer<bool> observer)
        {
            var isReachable = NavigationMap.Current.TryFindNearest(target, radius, out _);
            agent.SetDestination(isReachable ? target : agent.Transform.Position);
            agent.IsStopped = false;
            var steps = new Steps(agent, completeCallback, observer);
            ObservableSystem.DefaultFrameProvider.Register(steps);
            return steps;
        }
    }

    private sealed class Steps(NavigationAgent agent, Action? completeCallback, Observer<bool> observer)
        : IFrameRunnerWorkItem, IDisposable
    {
        private bool _isOver;

        public bool MoveNext(long frameCount)
        {
            if (_isOver)
            {
                return false;
            }

            if (!agent.Exists())
            {
                End();
                return false;
            }

            try
            {
                if (agent.RemainingDistance > ArrivalDistance)
                {
                    observer.OnNext(false);
                    return true;
                }

                agent.IsStopped = true;
                completeCallback?.Invoke();
            }
            catch (Exception exception)
            {
                // As a stream's operator would: the subscriber hears of it, and the walk goes on.
                observer.OnErrorResume(exception);
                return !_isOver;
            }

            observer.OnNext(true);
            End();
            return false;
        }

        public void Dispose() => _isOver = true;

        private void End()
        {
            if (!_isOver)
            {
                _isOver = true;
                observer.OnCompleted();
            }
        }
    }
}
