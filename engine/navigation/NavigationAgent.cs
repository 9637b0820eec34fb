namespace HushPatrol.Engine.Navigation;

/// <summary>
/// Walks its transform to a destination on every frame of game time, at the height it has. It steps round other agents, never
/// pushes one that stands, and carries on with its walk after being switched off and on or after a rebuild.
/// </summary>
public sealed class NavigationAgent : Component, IFrameStep
{
    private readonly Route _route = new();
    private readonly Avoidance _avoidance = new();
    private NavigationMap _map = null!;
    private int _plannedVersion;
    private bool _hasDestination;
    private float _pace;

    /// <summary>Units a second.</summary>
    [Authored]
    public float Speed { get; set; } = 3.5f;

    /// <summary>Units a second, each second. Stopping is immediate.</summary>
    [Authored]
    public float Acceleration { get; private set; } = 16;

    /// <summary>Degrees a second.</summary>
    [Authored]
    public float TurnSpeed { get; private set; } = 540;

    /// <summary>The room it keeps from other agents; the room from walls is the surface's.</summary>
    [Authored]
    public float Radius { get; private set; } = 0.35f;

    /// <summary>Whether walking turns the transform's +Z into the direction of travel.</summary>
    [Authored]
    public bool TurnsWhileWalking { get; set; } = true;

    /// <summary>A stopped agent stands still and keeps its destination.</summary>
    public bool IsStopped
    {
        get;
        set
        {
            field = value;
            if (value)
            {
                Halt();
            }
        }
    }

    /// <summary>As last asked for; zero before the first walk.</summary>
    public Vector3 Destination { get; private set; }

    public Vector3 Velocity { get; private set; }

    /// <summary>
    /// The length of the way still to walk: right from the moment a destination is set, and 0 once the agent is as near to it
    /// as walls and other agents allow.
    /// </summary>
    public float RemainingDistance
    {
        get
        {
            CatchUp();
            return _route.LengthFrom(Position);
        }
    }

    /// <summary>Where it stood after its last frame.</summary>
    internal Vector2 Position { get; private set; }

    internal bool IsWalking => !IsStopped && !_route.IsFinished;

    /// <summary>Finds the way at once. A goal that can't be reached is replaced by the nearest point that can.</summary>
    public void SetDestination(Vector3 destination)
    {
        (Destination, _hasDestination) = (destination, true);
        _map = NavigationMap.Current;
        Plan();
    }

    public void OnFrame()
    {
        CatchUp();
        var elapsed = GameTime.Delta;
        if (elapsed <= 0)
        {
            return;
        }

        if (!IsWalking)
        {
            Halt();
            return;
        }

        _pace = MathF.Min(_pace + Acceleration * elapsed, Speed);
        var onRoute = _route.Advance(Position, _pace * elapsed);
        var heading = onRoute - Position;
        var reached = _avoidance.Steer(this, _map, onRoute);
        MoveTo(reached, elapsed);
        if (reached != onRoute && !_route.TryRejoin(_map.Grid, reached))
        {
            Plan();
        }

        if (_avoidance.GivesUp(_route.LengthFrom(reached), _pace, elapsed))
        {
            _route.Finish();
        }

        _hasDestination = !_route.IsFinished;
        Face(heading, elapsed);
    }

    protected override void OnWake() => _map = NavigationMap.Current;

    protected override void OnEnable()
    {
        CatchUp();
        _map.Agents.Add(this);
    }

    protected override void OnDisable() => _map.Agents.Remove(this);

    private void Halt() => (Velocity, _pace) = (Vector3.Zero, 0);

    /// <summary>Notices a rebuild, or that something else has moved the transform.</summary>
    private void CatchUp()
    {
        var position = Transform.Position.OnFloor();
        var wasMoved = position != Position;
        Position = position;
        if (_hasDestination && (wasMoved || _plannedVersion != _map.Version))
        {
            Plan();
        }
    }

    private void Plan()
    {
        (Position, _plannedVersion) = (Transform.Position.OnFloor(), _map.Version);
        _route.Plan(_map, Position, Destination.OnFloor());
    }

    private void MoveTo(Vector2 point, float elapsed)
    {
        Velocity = ((point - Position) / elapsed).AtHeight(0);
        Transform.Position = point.AtHeight(Transform.Position.Y);
        Position = Transform.Position.OnFloor();
    }

    private void Face(Vector2 heading, float elapsed)
    {
        if (!TurnsWhileWalking || heading.LengthSquared() < 1e-8f)
        {
            return;
        }

        var forward = Transform.Forward;
        var yaw = MathF.Atan2(forward.X, forward.Z);
        var limit = float.DegreesToRadians(TurnSpeed) * elapsed;
        yaw += Math.Clamp(MathF.IEEERemainder(MathF.Atan2(heading.X, heading.Y) - yaw, MathF.Tau), -limit, limit);
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw);
    }
}
