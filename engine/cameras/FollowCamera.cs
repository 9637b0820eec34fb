namespace HushPatrol.Engine.Cameras;

/// <summary>
/// A viewpoint that keeps its own rotation and trails a target from a distance. It draws nothing: while it is the live one
/// of highest priority, the <see cref="CameraBrain"/> shows the world from it.
/// </summary>
public sealed class FollowCamera : Component
{
    /// <summary>Three time constants cover 95% of an exponential approach.</summary>
    private const float TimeConstantsPerDamping = 3;

    private float? _lastDistance;

    /// <summary>With none, or once it is gone, the viewpoint stays where it is.</summary>
    [Authored]
    public Transform? Target { get; set; }

    /// <summary>From the target to the point in the middle of the view, in world space.</summary>
    [Authored]
    public Vector3 Offset { get; set; }

    /// <summary>How far the viewpoint stands back from that point. A change shows at once, undamped.</summary>
    [Authored]
    public float Distance { get; set; } = 16;

    /// <summary>The seconds of game time that it takes to all but catch up with the target.</summary>
    [Authored]
    public float Damping { get; set; } = 0.4f;

    /// <summary>Of equal priorities, the one that was switched on last wins.</summary>
    [Authored]
    public int Priority { get; set; }

    /// <summary>Handed to the camera, which heeds it only if it is orthographic.</summary>
    [Authored]
    public float OrthographicSize { get; set; } = 5;

    internal static List<FollowCamera> Live => PerApplication<List<FollowCamera>>.Value;

    internal void Follow(float delta)
    {
        if (!Target.Exists())
        {
            return;
        }

        var forward = Transform.Forward;
        var focus = Target.DrawPosition + Offset;
        if (_lastDistance is { } lastDistance && Damping > 0)
        {
            var lastFocus = Transform.Position + (forward * lastDistance);
            focus = Vector3.Lerp(focus, lastFocus, MathF.Exp(-TimeConstantsPerDamping * delta / Damping));
        }

        Transform.Position = focus - (forward * Distance);
        _lastDistance = Distance;
    }

    protected override void OnEnable()
    {
        // It starts right on its target; getting the view there is the brain's blend.
        _lastDistance = null;
        Live.Add(this);
    }

    protected override void OnDisable() => Live.Remove(this);
}
