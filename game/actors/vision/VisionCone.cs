using HushPatrol.Engine.Physics;
using HushPatrol.Engine.Rendering;
using HushPatrol.Game.Foundation.Signals;
using HushPatrol.Kit.Hosting;

namespace HushPatrol.Game.Actors.Vision;

/// <summary>
/// Draws what a guard can see as a fan on the floor. It takes its opening and its eye from the sensor, so the two agree.
/// </summary>
public sealed class VisionCone : Component, ILateStep
{
    // Sight reaches a target's near side, so the drawn cone runs a little further than the sensor's radius.
    private const float RangeMargin = 1.05f;

    // The view may still move after this step, before it is drawn; a cone this near the edge is kept up to date.
    private const float OffScreenMargin = 2;

    [Authored] private MeshRenderer _meshRenderer = null!;
    [Authored] private float _visionRange;
    [Authored] private SegmentVision _sensor = null!;
    [Authored] private bool _ignoreOverriding = true;
    [Authored] private LayerMask _visionObstructingLayer;
    [Authored] private int _visionConeResolution = 150;
    [Authored] private ConeStyle _style = new();
    private float? _visionAngle;
    private RayFan? _fan;
    private ConeMesh _visionConeMesh = null!;

    public Material Material => _meshRenderer.Material;

    public void Init()
    {
        RecalculateValues();
        Core.Instance.SignalBusService.Subscribe<LevelClearingSignal>(OnLevelClearing);
    }

    public void ChangeRadius(float radius) => _visionRange = _ignoreOverriding ? _visionRange : radius * RangeMargin;

    /// <summary>A full opening in degrees, in place of the sensor's, from the next <see cref="RecalculateValues"/> on.</summary>
    public void ChangeAngle(float angle) => _visionAngle = _ignoreOverriding ? _visionAngle : angle;

    public void RecalculateValues()
    {
        _fan = new RayFan(_visionAngle ?? (2 * _sensor.MaxAngle), _visionConeResolution);
        _visionConeMesh = new ConeMesh(_fan, _style);
        _meshRenderer.Mesh = _visionConeMesh.Mesh;
    }

    public void OnLateStep() => DrawVisionCone();

    private void DrawVisionCone()
    {
        // Its hundred and more rays are only for the eye, and a guard out of view would cast them for nobody.
        var eye = _sensor.Transform.Position;
        if (_fan is null || (Camera.Main is { } camera && !IsInView(camera, eye, _visionRange + OffScreenMargin)))
        {
            return;
        }

        var distances = _fan.Cast(eye, Transform.Rotation, _visionRange, _visionObstructingLayer);
        _visionConeMesh.Fit(distances);
    }

    /// <summary>Whether any of a ball round the point may show in the camera's picture.</summary>
    private static bool IsInView(Camera camera, Vector3 centre, float radius)
    {
        var seen = Vector3.Transform(centre, camera.View);
        if (seen.Z + radius < camera.Near || seen.Z - radius > camera.Far)
        {
            return false;
        }

        // The farthest the ball reaches from the view is where the view is widest across it.
        var halfWidth = camera.WidthAt(seen.Z + radius) / 2;
        return MathF.Abs(seen.X) <= halfWidth + radius && MathF.Abs(seen.Y) <= (halfWidth / camera.Aspect) + radius;
    }

    protected override void OnDestroy() => Core.Instance.SignalBusService.Unsubscribe<LevelClearingSignal>(OnLevelClearing);

    private void OnLevelClearing(LevelClearingSignal signal) => Enabled = false;
}
