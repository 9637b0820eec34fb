/*
 * Sets the agent's Enabled flag from two bus signals, which NavigationSurfaceComponent fires
 * around each rebuild, and listens from waking until destruction.
 */
using HushPatrol.Engine.Navigation;
using HushPatrol.Game.Foundation.Signals;
using HushPatrol.Kit.Hosting;

namespace HushPatrol.Game.Missions.Level;

/// <summary>Switches the agent beside it off while the walkable ground is rebuilt.</summary>
public sealed class NavMeshAgentComponent : Component
{
    protected override void OnWake()
    {
        Core.Instance.SignalBusService.Subscribe<EnableAgentSignal>(OnEnableAgent);
        Core.Instance.SignalBusService.Subscribe<DisableAgentSignal>(OnDisableAgent);
    }

    protected override void OnDestroy()
    {
        Core.Instance.SignalBusService.Unsubscribe<EnableAgentSignal>(OnEnableAgent);
        Core.Instance.SignalBusService.Unsubscribe<DisableAgentSignal>(OnDisableAgent);
    }

    /// <summary>
    /// The agent is looked up at each signal instead of being cached, so an object that has none is
    /// simply passed over.
    /// </summary>
    private void OnEnableAgent(EnableAgentSignal signal) => SceneObject.Find<NavigationAgent>()?.Enabled = true;

    private void OnDisableAgent(DisableAgentSignal signal) => SceneObject.Find<NavigationAgent>()?.Enabled = false;
}
