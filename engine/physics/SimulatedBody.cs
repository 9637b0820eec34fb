using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace HushPatrol.Engine.Physics;

/// <summary>
/// Keeps a <see cref="Rigidbody"/> and its body in the solver in agreement. A kinematic body without solid colliders, such as a
/// bullet or a living figure's limb, has none and costs nothing.
/// </summary>
internal sealed class SimulatedBody(Rigidbody owner, PhysicsWorld world)
{
    /// <summary>Units a second, each second.</summary>
    private const float WalkerBraking = 40;

    // Light limbs quiver against their limits, and by the usual measure would keep a fallen figure awake.
    private static readonly (float Spin, float Speed) LimbAtRest = (1.5f, 0.3f);

    // A fallen figure is a dozen jointed bodies, the costliest thing the solver keeps awake: once its limbs have been that
    // slow for this long, it lies as it will lie.
    private static readonly TimeSpan LimbSettling = TimeSpan.FromSeconds(0.5);

    /// <summary>How far a body may go into what it meets within a step before the solver pushes it out.</summary>
    private const float MostSinking = 0.02f;

    private readonly List<SolidShape> _shapes = [];
    private bool _isQueued;
    private bool _needsRebuild;
    private bool _isSteered;
    private Vector3 _position;
    private Quaternion _rotation;
    private Vector3 _centerOfMass;
    private Vector3 _walkVelocity;
    private float _thickness;

    /// <summary>Its origin is the centre of mass.</summary>
    public RigidBody? Body { get; private set; }

    /// <summary>The joints and ropes that hold on to this body.</summary>
    public List<Link> Links { get; } = [];

    /// <summary>Limbs that share a root do not collide with each other.</summary>
    public SimulatedBody? RagdollRoot { get; set; }

    /// <summary>The number of ancestors: parents are written back before their children.</summary>
    public int Depth { get; private set; }

    public RigidBody? Synced()
    {
        world.Sync();
        return Body;
    }

    public void Add(SolidShape shape)
    {
        _shapes.Add(shape);
        Invalidate();
    }

    public void Remove(SolidShape shape)
    {
        _shapes.Remove(shape);
        Invalidate();
    }

    /// <summary>Rebuilds the body if the shape has moved on it or changed size.</summary>
    public void CheckFit(SolidShape shape)
    {
        if (!_needsRebuild && !shape.Local.Resembles(Fit(shape, _centerOfMass)))
        {
            Invalidate();
        }
    }

    public void Invalidate()
    {
        _needsRebuild = true;
        NoteMoved();
    }

    private void NoteMoved()
    {
        if (!_isQueued)
        {
            _isQueued = true;
            world.QueueRefresh(this);
        }
    }

    public void Refresh()
    {
        _isQueued = false;
        if (_needsRebuild)
        {
            _needsRebuild = false;
            Rebuild();
        }
        else if (Body is not null && (owner.Transform.Position != _position || owner.Transform.Rotation != _rotation))
        {
            if (Body.MotionType == MotionType.Kinematic)
            {
                Glide(owner.Transform.Position, owner.Transform.Rotation);
            }
            else
            {
                Place(owner.Transform.Position, owner.Transform.Rotation);
            }
        }
    }

    /// <summary>
    /// Moves a kinematic body as <see cref="Place"/> does, but leaves it where the solver's tree filed it while it still fits
    /// there: it doesn't take part in the solver's reckoning of where bodies go, only in what they meet. Nor need it be awake
    /// for that: the solver measures a pair while either of the two is, so a moved body wakes only the sleepers that it
    /// reaches or leaves, and a walking crowd stays out of the solver's active set.
    /// </summary>
    private void Glide(Vector3 position, Quaternion rotation)
    {
        var body = Body!;
        var from = (Vector3)body.Position;
        (_position, _rotation) = (position, rotation);
        body.Data.Orientation = Quaternion.Normalize(rotation);
        body.Data.Position = position + Vector3.Transform(_centerOfMass, rotation);

        // As a move by the solver's setters would: what it touched is measured anew.
        body.ClearContactCache();
        var motion = (Vector3)body.Position - from;
        foreach (var shape in _shapes)
        {
            shape.Glide(motion);
        }
    }

    /// <summary>Puts the solver's body where it belongs for the given pose of the transform.</summary>
    public void Place(Vector3 position, Quaternion rotation)
    {
        // Each of the solver's setters takes the body out of its broad phase and puts it back, pairs and all. So the turn is
        // written as it is, and the move puts both in at once.
        (_position, _rotation) = (position, rotation);
        Body!.Data.Orientation = Quaternion.Normalize(rotation);
        Body.Position = position + Vector3.Transform(_centerOfMass, rotation);
    }

    public void Stop()
    {
        Body?.Velocity = JVector.Zero;
        Body?.AngularVelocity = JVector.Zero;
    }

    public void SetVelocity(Vector3 velocity) => (Body!.Velocity, _isSteered) = (velocity, true);

    public void BeforeSolving()
    {
        if (owner.IsWalker && !_isSteered)
        {
            Body!.Data.Velocity *= MathF.Max(1 - WalkerBraking * GameTime.PhysicsStep / Body.Velocity.Length(), 0);
        }

        (_walkVelocity, _isSteered) = (Body!.Velocity, false);
        SweepIfFast(Body);
    }

    /// <summary>
    /// Sweeps the body through the step only if it moves far enough in it to sink into what it meets, or to pass through
    /// it. A swept body's box is stretched over its path and each of its pairs is advanced bit by bit, many times the cost
    /// of a plain test, and most for limbs that whirl while they touch the floor. So spin is not counted: a limb turns about
    /// its joint, and within a step its ends move little farther than its middle.
    /// </summary>
    private void SweepIfFast(RigidBody body)
    {
        var reach = ((Vector3)body.Velocity).Length() * GameTime.PhysicsStep;
        var isFast = reach > MathF.Min(_thickness, MostSinking);
        if (body.EnableCcd != isFast)
        {
            body.EnableCcd = isFast;
        }
    }

    public void WriteBack()
    {
        if (!Body!.IsActive)
        {
            return;
        }

        var transform = owner.Transform;
        var position = (Vector3)Body.Position - Vector3.Transform(_centerOfMass, Body.Orientation);
        if (owner.IsWalker)
        {
            Body.Data.Velocity = _walkVelocity with { Y = 0 };
            Body.Data.Position.Y += _position.Y - position.Y;
            transform.Position = position with { Y = _position.Y };
        }
        else
        {
            transform.Position = position;
            transform.Rotation = Body.Orientation;
        }

        // Read back, so that rounding in the parents isn't later taken for a move by someone else.
        (_position, _rotation) = (transform.Position, transform.Rotation);
    }

    public float DistanceTo(Vector3 point)
    {
        var distance = Vector3.Distance(Body!.Position, point);
        foreach (var shape in _shapes)
        {
            distance = MathF.Min(distance, shape.Proxy.Shape.DistanceTo(point));
        }

        return distance;
    }

    private ConvexShape Fit(SolidShape shape, Vector3 centerOfMass)
    {
        var local = shape.Proxy.Shape.RelativeTo(owner.Transform.Position, owner.Transform.Rotation);
        return local with { Center = local.Center - centerOfMass };
    }

    private void Rebuild()
    {
        foreach (var link in Links)
        {
            link.Invalidate();
        }

        world.RemoveFreeBody(this);
        if (!owner.IsLive || (owner.IsKinematic && _shapes.Count == 0))
        {
            Discard();
            return;
        }

        if (Body is null)
        {
            Body = world.Solver.CreateRigidBody();
            Body.BeginCollide += world.Collisions.OnBegin;
            owner.Transform.Disturbed += NoteMoved;
        }

        Configure(Body);
        FitShapes(Body);
        if (!owner.IsKinematic)
        {
            owner.Transform.Interpolates = true;
            Depth = 0;
            for (var parent = owner.Transform.Parent; parent is not null; parent = parent.Parent)
            {
                Depth++;
            }

            world.AddFreeBody(this);
        }
    }

    private void Discard()
    {
        if (Body is not null)
        {
            world.Solver.Remove(Body);
            owner.Transform.Disturbed -= NoteMoved;
            Body = null;
        }
    }

    private void Configure(RigidBody body)
    {
        body.MotionType = owner.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        body.AllowedMotion = owner.IsWalker ? MotionAxes.Linear : MotionAxes.All;
        body.AffectedByGravity = owner.UseGravity && !owner.IsWalker;
        body.Damping = owner.IsWalker ? (0, 0) : (PerStep(owner.Drag), PerStep(owner.AngularDrag));
        if (RagdollRoot is not null)
        {
            body.DeactivationThreshold = LimbAtRest;
            body.DeactivationTime = LimbSettling;
        }

        body.Friction = owner.Friction;
        body.EnableCcd = false; // until a step finds it fast

        static float PerStep(float drag) => MathF.Min(drag * GameTime.PhysicsStep, 1);
    }

    private void FitShapes(RigidBody body)
    {
        foreach (var shape in _shapes)
        {
            shape.Local = Fit(shape, Vector3.Zero);
        }

        (_centerOfMass, var inertia) = MassDistribution.Of(_shapes, owner.Mass);
        body.SetMassInertia(JSymmetricMatrix.CreateScale(inertia), owner.Mass);
        _thickness = float.MaxValue;
        foreach (var shape in _shapes)
        {
            shape.Local = Fit(shape, _centerOfMass);
            _thickness = MathF.Min(_thickness, shape.Local.Thickness);
        }

        Place(owner.Transform.Position, owner.Transform.Rotation);
        foreach (var shape in _shapes)
        {
            if (shape.RigidBody is null)
            {
                body.AddShape(shape, MassInertiaUpdateMode.Preserve);
            }
        }
    }
}
