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
        Observable.Defer(() => StartWalk(agent, target, completeCallback, maxDistanceRadius));

    private static Observable<bool> StartWalk(NavigationAgent agent, Vector3 target, Action? completeCallback, float radius)
    {
        var isReachable = NavigationMap.Current.TryFindNearest(target, radius, out _);
        agent.SetDestination(isReachable ? target : agent.Transform.Position);
        agent.IsStopped = false;
        return Streams.EveryFrame().TakeWhile(_ => agent.Exists()).Select(_ => TryArrive()).TakeUntil(static arrived => arrived);

        bool TryArrive()
        {
            if (agent.RemainingDistance > ArrivalDistance)
            {
                return false;
            }

            agent.IsStopped = true;
            completeCallback?.Invoke();
            return true;
        }
    }
}
