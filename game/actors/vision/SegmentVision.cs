using HushPatrol.Engine.Physics;
using HushPatrol.Game.Actors.Entities;
using HushPatrol.Game.Foundation.Enums;

namespace HushPatrol.Game.Actors.Vision;

/// <summary>
/// On each physics step, finds the first tagged object that is in range, within the angle around its +Z, and in plain sight.
/// </summary>
public sealed class SegmentVision : Component, IPhysicsStep
{
    private readonly Collider[] _overlaps = new Collider[10];

    [Authored] private bool _ignoreOverriding = true;
    [Authored] private LayerMask _raycastLayerMask;
    private TagCollection _targetTags = new();
    private LayerMask _layerMask;
    private TaggedColliders _targets = new([]);
    private bool _visionInitialized;

    /// <summary>A new object has come into sight.</summary>
    public event Action<SceneObject>? SawTarget;

    /// <summary>Raised on every step in which the same object is still in sight.</summary>
    public event Action<SceneObject>? SawSomething;

    /// <summary>Raised on every step in which nothing is in sight.</summary>
    public event Action? LostTarget;

    /// <summary>Half the segment's opening, in degrees.</summary>
    [Authored]
    public float MaxAngle { get; private set; } = 5;

    [Authored]
    public float MaxRadius { get; private set; } = 10;

    public SceneObject? Target { get; private set; }

    public void Init() => _visionInitialized = true;

    public void SetTargetTags(TagCollection tags)
    {
        _targetTags = tags;
        OnListChanged();
    }

    /// <summary>Call after changing the tags of the collection that it was given.</summary>
    public void OnListChanged() =>
        (_layerMask, _targets) = (_targetTags.Tags.ConvertToLayerMask(), new TaggedColliders(_targetTags.Tags));

    public void ChangeAngle(float angle) => MaxAngle = _ignoreOverriding ? MaxAngle : angle;

    public void ChangeRadius(float radius) => MaxRadius = _ignoreOverriding ? MaxRadius : radius;

    public void SetVisionActive(bool isActive) => Enabled = isActive;

    public void OnPhysicsStep()
    {
        if (!_visionInitialized)
        {
            return;
        }

        var previous = Target;
        Target = CheckFieldOfView();
        if (Target is null)
        {
            LostTarget?.Invoke();
        }
        else
        {
            (Target == previous ? SawSomething : SawTarget)?.Invoke(Target);
        }
    }

    private SceneObject? CheckFieldOfView()
    {
        // Other guards share a layer with the bodies that are sought, and in a crowd they would fill every slot.
        var eye = Transform.Position;
        foreach (var collider in _overlaps.AsSpan(0, PhysicsQuery.OverlapSphere(eye, MaxRadius, _overlaps, _layerMask, _targets)))
        {
            if (TagHolder.Matching(collider, _targetTags.Tags) is { } holder
                && (collider.Transform.Position - eye).Normalized().Flat().AngleTo(Transform.Forward) <= MaxAngle
                && collider.Bounds is var bounds
                && PhysicsQuery.Raycast(
                    eye, (bounds.Center - eye).Normalized(), out var hit, Past(bounds, eye), _raycastLayerMask)
                && hit.Collider.Transform == collider.Transform)
            {
                return holder.Parent;
            }
        }

        return null;
    }

    /// <summary>
    /// How far the ray to a target need go: what lies beyond it can't stand in the way, and through a crowd a shorter ray has
    /// fewer guards to pass by.
    /// </summary>
    private float Past(Bounds bounds, Vector3 eye) =>
        MathF.Min(MaxRadius, Vector3.Distance(eye, bounds.Center) + (bounds.Size.Length() / 2));
}
