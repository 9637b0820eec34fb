using HushPatrol.Game.Missions.Level;

namespace HushPatrol.Game.Debug.Panels;

public sealed class LightRealtimeDebug : DebugPanel
{
    /// <summary>Switches the sun of whichever stage is loaded, since this panel outlives them all.</summary>
    public static void SwitchState()
    {
        foreach (var light in Application.Current.World.FindAll<SceneLightSource>(includeInactive: true))
        {
            light.SceneObject.SetActive(!light.SceneObject.IsActiveSelf);
        }
    }
}
