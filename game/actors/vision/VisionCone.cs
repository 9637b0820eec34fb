using HushPatrol.Engine.Physics;
using HushPatrol.Engine.Rendering;
using HushPatrol.Game.Foundation.Signals;
using HushPatrol.Kit.Hosting;
using R3;

namespace HushPatrol.Game.Actors.Vision;

/// <summary>Draws what a guard can see as a flat fan that walls cut short.</summary>
public sealed class VisionCone : Component, ILateStep
{
    // Sight reaches a target's near side, so the drawn cone runs a little further than the sensor's radius.
    private const float RangeMargin = 1.05f;

    [Authored] private MeshRenderer _meshRenderer = null!;
    [Authored] private float _visionRange;
    [Authored] private float _visionAngle;
    [Authored] private bool _ignoreOverriding = true;
    [Authored] private LayerMask _visionObstructingLayer;
    [Authored] private int _visionConeResolution = 150;

    /// <summary>How far above the drawn fan its rays run, so that it can lie on the floor and still be cut by what blocks the eye.</summary>
    [Authored] private float _rayHeight;

    /// <summary>The fan's opacity at the guard's feet, as a share of that at its full range.</summary>
    [Authored] private float _apexOpacity = 1;

    private RayFan? _fan;
    private Mesh _visionConeMesh = null!;

    public Material Material => _meshRenderer.Material;

    public void Init()
    {
        RecalculateValues();
        Core.Instance.SignalBusService.Subscribe<LevelClearingSignal>(OnLevelClearing);
    }

    public void ChangeRadius(float radius) => _visionRange = _ignoreOverriding ? _visionRange : radius * RangeMargin;

    /// <summary>Takes effect at the next <see cref="RecalculateValues"/>.</summary>
    public void ChangeAngle(float angle) => _visionAngle = _ignoreOverriding ? _visionAngle : angle;

    public void RecalculateValues()
    {
        _fan = new RayFan(_visionAngle, _visionConeResolution);
        var vertices = new Vertex[_visionConeResolution + 1];
        Array.Fill(vertices, new Vertex(Vector3.Zero, Vector3.UnitY, Color.White.WithAlpha(_apexOpacity)));
        int[] triangles = [.. Enumerable.Range(1, _visionConeResolution - 1).SelectMany(rim => new[] { 0, rim, rim + 1 })];
        _meshRenderer.Mesh = _visionConeMesh = new Mesh(vertices, triangles);
    }

    public void OnLateStep()
    {
        if (_fan is null)
        {
            return;
        }

        var origin = Transform.Position + new Vector3(0, _rayHeight, 0);
        var distances = _fan.Cast(origin, Transform.Rotation, _visionRange, _visionObstructingLayer);
        for (var ray = 0; ray < distances.Length; ray++)
        {
            ref var vertex = ref _visionConeMesh.Vertices[ray + 1];
            vertex.Position = _fan.Direction(ray) * distances[ray];
            vertex.Color = Color.White.WithAlpha(float.Lerp(_apexOpacity, 1, distances[ray] / _visionRange));
        }

        _visionConeMesh.MarkChanged();
    }

    protected override void OnDestroy() => Core.Instance.SignalBusService.Unsubscribe<LevelClearingSignal>(OnLevelClearing);

    private void OnLevelClearing(LevelClearingSignal signal) => Enabled = false;
}
