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

    public void OnLateStep()
    {
        if (_fan is null)
        {
            return;
        }

        var distances = _fan.Cast(_sensor.Transform.Position, Transform.Rotation, _visionRange, _visionObstructingLayer);
        _visionConeMesh.Fit(distances);
    }

    protected override void OnDestroy() => Core.Instance.SignalBusService.Unsubscribe<LevelClearingSignal>(OnLevelClearing);

    private void OnLevelClearing(LevelClearingSignal signal) => Enabled = false;
}
