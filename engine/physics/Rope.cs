using HushPatrol.Engine.Particles;
using Jitter2.Dynamics.Constraints;

namespace HushPatrol.Engine.Physics;

/// <summary>
/// Hangs a body from this object's position, on a rope as long as their distance at waking. Either end can be let go; the loose
/// rope then falls and trails, for the eye only. A <see cref="LineRenderer"/> beside it draws it while it is enabled.
/// </summary>
public sealed class Rope : Link, IPhysicsStep, ILateStep
{
    private const int PointCount = 12;
    private const int Relaxations = 8;
    private const float KeptMomentum = 0.96f;

    private readonly Vector3[] _points = new Vector3[PointCount];
    private readonly Vector3[] _previous = new Vector3[PointCount];
    private LineRenderer? _line;
    private float _length;

    [Authored]
    public Rigidbody Load { get; private set; } = null!;

    /// <summary>Where the rope is tied, in the load's own space.</summary>
    [Authored]
    public Vector3 LoadAnchor { get; private set; }

    /// <summary>The world height at which loose rope comes to lie.</summary>
    [Authored]
    public float FloorHeight { get; private set; } = 0.04f;

    public bool IsTopTied { get; private set; } = true;

    public bool IsLoadTied { get; private set; } = true;

    /// <summary>The rope's course in world space, from the top to the load.</summary>
    public ReadOnlySpan<Vector3> Points => _points;

    private Vector3 Knot => Load.Transform.ToWorld(LoadAnchor);

    private bool HoldsLoad => IsLoadTied && Load.Exists();

    public void ReleaseTop()
    {
        IsTopTied = false;
        Invalidate();
    }

    public void ReleaseLoad()
    {
        IsLoadTied = false;
        Invalidate();
    }

    public void OnPhysicsStep()
    {
        var fall = (Vector3)PhysicsWorld.Current.Solver.Gravity * (GameTime.PhysicsStep * GameTime.PhysicsStep);
        for (var i = 0; i < PointCount; i++)
        {
            var momentum = _points[i].Y > FloorHeight ? (_points[i] - _previous[i]) * KeptMomentum : Vector3.Zero;
            _previous[i] = _points[i];
            _points[i] += momentum + fall;
        }

        var (top, knot) = (Transform.Position, HoldsLoad ? Knot : default);
        for (var pass = 0; pass < Relaxations; pass++)
        {
            Relax();
            _points[0] = IsTopTied ? top : _points[0];
            _points[^1] = HoldsLoad ? knot : _points[^1];
        }
    }

    public void OnLateStep()
    {
        Span<Vector3> drawn = stackalloc Vector3[PointCount];
        for (var i = 0; i < PointCount; i++)
        {
            drawn[i] = Vector3.Lerp(_previous[i], _points[i], GameTime.StepBlend);
        }

        if (HoldsLoad)
        {
            drawn[^1] = Vector3.Transform(LoadAnchor, Load.Transform.DrawMatrix);
        }

        _line?.SetPoints(drawn);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _line?.SetPoints();
    }

    protected override void OnWake()
    {
        _line = SceneObject.Find<LineRenderer>();
        _length = Vector3.Distance(Transform.Position, Knot);
        for (var i = 0; i < PointCount; i++)
        {
            _points[i] = _previous[i] = Vector3.Lerp(Transform.Position, Knot, i / (PointCount - 1f));
        }

        Load.Simulated.Links.Add(this);
    }

    private protected override void Connect()
    {
        if (IsTopTied && HoldsLoad && !Load.IsKinematic && Load.Simulated.Body is { } load)
        {
            var limit = Constrain<DistanceLimit>(null, load);
            limit.Initialize(Transform.Position, Knot, new LinearLimit(-_length, 0));
            limit.TargetDistance = _length;
        }
    }

    private void Relax()
    {
        var segment = _length / (PointCount - 1);
        for (var i = 1; i < PointCount; i++)
        {
            var along = _points[i] - _points[i - 1];
            var correction = along * (MathF.Max(1 - segment / along.Length(), 0) / 2);
            _points[i - 1] += correction;
            _points[i] -= correction;
        }

        foreach (ref var point in _points.AsSpan())
        {
            point.Y = MathF.Max(point.Y, FloorHeight);
        }
    }
}
