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
