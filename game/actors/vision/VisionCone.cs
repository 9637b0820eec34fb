using HushPatrol.Engine.Physics;
using HushPatrol.Engine.Rendering;
using HushPatrol.Game.Foundation.Signals;
using HushPatrol.Kit.Hosting;
using R3;

namespace HushPatrol.Game.Actors.Vision;

/// <summary>Draws what a guard can see as a fan on the floor. It takes its opening and its eye from the sensor, so the two agree.</summary>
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

    /// <summary>The fan's opacity at its full range, as a share of that at the guard's feet.</summary>
    [Authored] private float _rimOpacity = 1;

    private RayFan? _fan;
    private Mesh _visionConeMesh = null!;

    public Material Material => _meshRenderer.Material;

    public void Init()
    {
        RecalculateValues();
        Core.Instance.SignalBusService.Subscribe<LevelClearingSignal>(OnLevelClearing);
    }

    public void ChangeRadius(float radius) => _visionRange = _ignoreOverriding ? _visionRange : radius * RangeMargin;

    public void RecalculateValues()
    {
        _fan = new RayFan(2 * _sensor.MaxAngle, _visionConeResolution);
        var vertices = new Vertex[_visionConeResolution + 1];
        Array.Fill(vertices, new Vertex(Vector3.Zero, Vector3.UnitY, Color.White));
        int[] triangles = [.. Enumerable.Range(1, _visionConeResolution - 1).SelectMany(rim => new[] { 0, rim, rim + 1 })];
        _meshRenderer.Mesh = _visionConeMesh = new Mesh(vertices, triangles);
    }

    public void OnLateStep()
    {
        if (_fan is null)
        {
            return;
        }

        var distances = _fan.Cast(_sensor.Transform.Position, Transform.Rotation, _visionRange, _visionObstructingLayer);
        for (var ray = 0; ray < distances.Length; ray++)
        {
            ref var vertex = ref _visionConeMesh.Vertices[ray + 1];
            vertex.Position = _fan.Direction(ray) * distances[ray];
            vertex.Color = Color.White.WithAlpha(float.Lerp(1, _rimOpacity, distances[ray] / _visionRange));
        }

        _visionConeMesh.MarkChanged();
    }

    protected override void OnDestroy() => Core.Instance.SignalBusService.Unsubscribe<LevelClearingSignal>(OnLevelClearing);

    private void OnLevelClearing(LevelClearingSignal signal) => Enabled = false;
}
