/*
 * Copies the shadows setting to the light on waking, because the event tells only of later
 * changes, and again at each change until destruction.
 */
using HushPatrol.Engine.Rendering;
using HushPatrol.Game.Foundation.Helpers;

namespace HushPatrol.Game.Missions.Level;

/// <summary>Makes the light beside it follow the shadows setting.</summary>
public sealed class SceneLightSource : Component
{
    protected override void OnWake()
    {
        PerformanceUtility.ShadowCastChanged += Apply;
        Apply();
    }

    protected override void OnDestroy() => PerformanceUtility.ShadowCastChanged -= Apply;

    private void Apply() => SceneObject.Get<Light>().CastsShadows = PerformanceUtility.IsShadowsOn;
}
