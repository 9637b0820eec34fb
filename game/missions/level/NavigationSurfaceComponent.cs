/*
 * Rebuilds the navigation surface between two signals: ReBake fires the one that turns agents off,
 * then NavigationBaker rebuilds and fires the one that turns them on. The first frame and each
 * ReBakeNavigationSignal lead to ReBake.
 */
using HushPatrol.Engine.Navigation;
using HushPatrol.Game.Foundation.Signals;
using HushPatrol.Game.Missions.Loop;
using HushPatrol.Kit.Hosting;

namespace HushPatrol.Game.Missions.Level;

/// <summary>Builds the stage's walkable ground at its start, and again whenever a door opens or a prop is gone.</summary>
public sealed class NavigationSurfaceComponent : Component
{
    public override int Order => StageOrder.Navigation;

    public void ReBake()
    {
        Core.Instance.SignalBusService.Fire(new DisableAgentSignal());
        NavigationBaker.BakeNavigationMesh(SceneObject.Get<NavigationSurface>());
    }

    public void DebugBake() => ReBake();

    protected override void OnWake() => Core.Instance.SignalBusService.Subscribe<ReBakeNavigationSignal>(OnReBake);

    protected override void OnFirstFrame() => ReBake();

    protected override void OnDestroy() => Core.Instance.SignalBusService.Unsubscribe<ReBakeNavigationSignal>(OnReBake);

    private void OnReBake(ReBakeNavigationSignal signal) => ReBake();
}

public static class NavigationBaker
{
    /// <summary>
    /// Fires only the enabling half of the pair, so a caller that needs the agents off during the
    /// rebuild must go through ReBake. The signal has to stay after Rebuild, or agents would be
    /// switched on over the old ground.
    /// </summary>
    public static void BakeNavigationMesh(NavigationSurface navMeshSurface)
    {
        navMeshSurface.Rebuild();
        Core.Instance.SignalBusService.Fire(new EnableAgentSignal());
    }
}
