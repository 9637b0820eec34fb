
namespace HushPatrol.Engine.Physics;

/// <summary>
/// The running application's simulation. Components only queue their changes; <see cref="Sync"/> takes them in before anything
/// is solved or asked, so whatever stands still costs nothing.
/// </summary>
internal sealed class PhysicsWorld : IDisposable
{
    private readonly List<ColliderProxy> _staleColliders = new(256);
    private readonly List<SimulatedBody> _staleBodies = new(256);
    private readonly List<Link> _staleLinks = new(64);
    private readonly List<SimulatedBody> _freeBodies = new(256);
    private int _lastColliderId;

    public PhysicsWorld(PhysicsSettings settings)
    {
        var rules = new ContactRules(settings);
        Solver = NewSolver(settings.Gravity);
        (Solver.BroadPhaseFilter, Solver.NarrowPhaseFilter) = (rules, rules);
        Solver.DynamicTree.Filter = rules.MayMeet;
        Triggers = new TriggerTracker(Colliders, settings);
    }

    public static PhysicsWorld Current => Application.Current.Physics;

    public Jitter2.World Solver { get; }

    public ColliderIndex Colliders { get; } = new();

    public TriggerTracker Triggers { get; }

    public CollisionReporter Collisions { get; } = new();

    public int StepCount { get; private set; }

    /// <summary>
    /// False while every simulated body is known to be awake, so that a kinematic body moved among them has none to wake. Bodies
    /// fall asleep only in a step, after which it is asked again.
    /// </summary>
    public bool MayHaveSleepers { get; private set; }

    /// <summary>True from <see cref="BeginStep"/> until the step's events are raised.</summary>
    public bool IsStepping { get; private set; }

    public static Jitter2.World NewSolver(Vector3 gravity) => new()
    {
        Gravity = gravity,
        SolveMode = Jitter2.SolveMode.Deterministic,
        // Enough to hold a fallen figure's joints together as seen from above. The solver's work grows with each, and while
        // a few figures are falling it is half of a step.
        SubstepCount = 3,
        SolverIterations = (6, 2),
        CcdVelocityThreshold = 1,
    };

    /// <summary>Runs before the components' physics steps.</summary>
    public void BeginStep()
    {
        Sync();
        StepCount++;
        IsStepping = true;
    }

    /// <summary>Runs after them: solves, moves the transforms, then raises trigger and collision events.</summary>
    public void FinishStep()
    {
        Sync();
        if (_freeBodies.Count > 0)
        {
            Solve();
        }

        IsStepping = false;
        Triggers.Collect();
        Triggers.Report();
        Collisions.Report();
    }

    public void Sync()
    {
        // In this order, since each kind may queue the next.
        foreach (var collider in _staleColliders)
        {
            Log.Guard(static stale => stale.Refresh(), collider);
        }

        _staleColliders.Clear();
        foreach (var body in _staleBodies)
        {
            Log.Guard(static stale => stale.Refresh(), body);
        }

        _staleBodies.Clear();
        foreach (var link in _staleLinks)
        {
            Log.Guard(static stale => stale.Reconnect(), link);
        }

        _staleLinks.Clear();
    }

    public int NextColliderId() => ++_lastColliderId;

    public void QueueRefresh(ColliderProxy collider) => _staleColliders.Add(collider);

    public void QueueRefresh(SimulatedBody body) => _staleBodies.Add(body);

    public void QueueRefresh(Link link) => _staleLinks.Add(link);

    public void AddFreeBody(SimulatedBody body)
    {
        _freeBodies.InsertSorted(body, static free => free.Depth);
        MayHaveSleepers = true;
    }

    public void RemoveFreeBody(SimulatedBody body) => _freeBodies.Remove(body);

    public void Dispose() => Solver.Dispose();

    private void Solve()
    {
        foreach (var body in _freeBodies)
        {
            body.BeforeSolving();
        }

        Solver.Step(GameTime.PhysicsStep, multiThread: false);
        MayHaveSleepers = false;
        foreach (var body in _freeBodies)
        {
            body.WriteBack();
            MayHaveSleepers |= body.Body is { IsActive: false };
        }

        Sync();
        Collisions.Collect(Solver);
    }
}
