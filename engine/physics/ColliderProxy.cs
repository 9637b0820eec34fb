namespace HushPatrol.Engine.Physics;

/// <summary>An enabled collider as of the world's last <see cref="PhysicsWorld.Sync"/>.</summary>
internal sealed class ColliderProxy(Collider collider, PhysicsWorld world)
{
    private Action? _invalidate;
    private bool _isStale;
    private int _sweepStep;
    private Vector3 _sweepStart;
    private SolidShape? _solid;
    private ConvexShape _shape;

    public Collider Collider => collider;

    /// <summary>New at each enabling, so that pairs from an earlier life don't carry over; 0 while disabled.</summary>
    public int Id { get; private set; }

    /// <summary>Whether the index lists it: false between enabling and the next sync.</summary>
    public bool IsListed { get; private set; }

    /// <summary>Whether it changed since triggers were last compared.</summary>
    public bool HasMoved { get; set; }

    public ref readonly ConvexShape Shape => ref _shape;

    /// <summary>Where the index lists it, among those of its kind on its layer.</summary>
    public int Slot { get; set; }

    public Vector3 Min { get; private set; }

    public Vector3 Max { get; private set; }

    public int Layer { get; private set; }

    public bool IsTrigger { get; private set; }

    public Rigidbody? Body { get; private set; }

    public bool IsSimulated => Body is { IsKinematic: false };

    /// <summary>How far it travelled within the running step. Moves between steps are jumps, and are not swept.</summary>
    public Vector3 StepMotion => _sweepStep == world.StepCount ? _shape.Center - _sweepStart : Vector3.Zero;

    public void Register()
    {
        Id = world.NextColliderId();
        collider.Transform.Disturbed += _invalidate ??= Invalidate;
        Invalidate();
    }

    public void Unregister()
    {
        collider.Transform.Disturbed -= _invalidate;
        Unlist();
        (Id, _sweepStep) = (0, -1);
    }

    public void Invalidate()
    {
        if (!_isStale && Id != 0)
        {
            _isStale = true;
            world.QueueRefresh(this);
        }
    }

    public void Refresh()
    {
        _isStale = false;
        if (Id == 0)
        {
            return;
        }

        if (IsListed && world.IsStepping && _sweepStep != world.StepCount)
        {
            (_sweepStep, _sweepStart) = (world.StepCount, _shape.Center);
        }

        _shape = collider.Measure();
        var reach = _shape.Reach;
        (Min, Max) = (_shape.Center - reach, _shape.Center + reach);

        var body = collider.AttachedBody;
        if (!IsListed || Layer != collider.SceneObject.Layer || IsTrigger != collider.IsTrigger || Body != body)
        {
            Unlist();
            List(body);
        }
        else
        {
            world.Colliders.NoteMoved(this);
            _solid?.Follow();
        }

        world.Triggers.NoteMoved(this);
    }

    /// <summary>Tells the index that its object has new marks.</summary>
    public void NoteMarks()
    {
        if (IsListed)
        {
            world.Colliders.NoteMarks(this);
        }
    }

    /// <summary>Never more than the distance to the shape itself, and much quicker to tell.</summary>
    public float BoxDistanceTo(Vector3 point) => Vector3.Distance(point, Vector3.ClampNative(point, Min, Max));

    /// <summary>
    /// How far along a ray, whose direction has the given inverse, it first meets the box widened by the margin; infinity if
    /// never, and 0 from inside. Never more than where it would meet the shape itself.
    /// </summary>
    public float BoxEntry(Vector3 origin, Vector3 perUnit, float margin)
    {
        var (low, high) = ((Min - new Vector3(margin) - origin) * perUnit, (Max + new Vector3(margin) - origin) * perUnit);
        var (near, far) = (Vector3.Min(low, high), Vector3.Max(low, high));
        var (entry, exit) = (MathF.Max(MathF.Max(near.X, near.Y), near.Z), MathF.Min(MathF.Min(far.X, far.Y), far.Z));
        return entry <= exit && exit >= 0 ? MathF.Max(entry, 0) : float.PositiveInfinity;
    }

    public bool Touches(Vector3 min, Vector3 max) =>
        Vector3.LessThanOrEqualAll(Min, max) && Vector3.LessThanOrEqualAll(min, Max);

    private void List(Rigidbody? body)
    {
        (Layer, IsTrigger, Body, IsListed) = (collider.SceneObject.Layer, collider.IsTrigger, body, true);
        world.Colliders.Add(this);
        if (!IsTrigger)
        {
            (_solid ??= new SolidShape(this, world)).Attach();
        }
    }

    private void Unlist()
    {
        if (!IsListed)
        {
            return;
        }

        IsListed = false;
        world.Colliders.Remove(this);
        if (!IsTrigger)
        {
            _solid!.Detach();
        }
    }
}
