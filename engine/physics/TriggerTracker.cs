namespace HushPatrol.Engine.Physics;

/// <summary>
/// Knows which triggers overlap what, and reports the changes after each step. Only colliders that moved are compared, and one
/// that moved farther than its own thickness is swept along its way.
/// </summary>
internal sealed class TriggerTracker(ColliderIndex colliders, PhysicsSettings settings)
{
    private readonly List<ColliderProxy> _moved = new(256);
    private readonly List<Pair> _pairs = new(256);
    private readonly HashSet<(int, int)> _paired = new(256);
    private readonly List<Pair> _entered = new(64);
    private readonly List<Pair> _left = new(64);

    public void NoteMoved(ColliderProxy proxy)
    {
        if (!proxy.HasMoved)
        {
            proxy.HasMoved = true;
            _moved.Add(proxy);
        }
    }

    /// <summary>Settles which pairs began and ended since the last step.</summary>
    public void Collect()
    {
        foreach (var proxy in _moved)
        {
            if (proxy.IsListed)
            {
                FindEntries(proxy);
            }
        }

        FindExits();
        _pairs.AddRange(_entered);
        foreach (var proxy in _moved)
        {
            proxy.HasMoved = false;
        }

        _moved.Clear();
    }

    /// <summary>Tells both sides: exits first, then entries in the order in which they were met along the way.</summary>
    public void Report()
    {
        foreach (var pair in _left)
        {
            if (pair.IsCurrent)
            {
                TellExit(pair.A.Collider, pair.B.Collider);
                TellExit(pair.B.Collider, pair.A.Collider);
            }
        }

        foreach (var pair in _entered)
        {
            if (pair.IsCurrent)
            {
                var (a, b) = (pair.A.Collider, pair.B.Collider);
                a.EntryPosition = a.Transform.Position - pair.A.StepMotion * (1 - pair.Moment);
                b.EntryPosition = b.Transform.Position - pair.B.StepMotion * (1 - pair.Moment);
                TellEnter(a, b);
                TellEnter(b, a);
            }
        }

        _left.Clear();
        _entered.Clear();
    }

    private static void TellEnter(Collider listener, Collider other) =>
        listener.SceneObject.Tell<ITriggerEnter>(other, static call => call.Listener.OnTriggerEnter(call.Other));

    private static void TellExit(Collider listener, Collider other) =>
        listener.SceneObject.Tell<ITriggerExit>(other, static call => call.Listener.OnTriggerExit(call.Other));

    private static bool IsFast(ColliderProxy proxy) => proxy.StepMotion.Length() > proxy.Shape.Thickness;

    private bool CanPair(ColliderProxy a, ColliderProxy b) =>
        (a.IsTrigger || b.IsTrigger) && a.Body != b.Body && settings.LayersMeet(a.Layer, b.Layer);

    private void FindEntries(ColliderProxy mover)
    {
        var isFast = IsFast(mover);
        var motion = isFast ? mover.StepMotion : Vector3.Zero;
        var (min, max) = (Vector3.Min(mover.Min, mover.Min - motion), Vector3.Max(mover.Max, mover.Max - motion));
        foreach (var other in colliders.Near(min, max, settings.LayersMeeting(mover.Layer), withSolids: mover.IsTrigger))
        {
            // Of a fast and a slow collider the fast one decides, so that the entry is timed.
            if (!CanPair(mover, other) || (!isFast && IsFast(other)) || _paired.Contains(Pair.KeyOf(mover, other)))
            {
                continue;
            }

            var moment = isFast ? FirstTouch(mover, motion, other) : float.PositiveInfinity;
            if (moment <= 1 || mover.Shape.Overlaps(other.Shape))
            {
                Enter(new Pair(mover, other, Pair.KeyOf(mover, other), MathF.Min(moment, 1)));
            }
        }
    }

    private static float FirstTouch(ColliderProxy mover, Vector3 motion, ColliderProxy other)
    {
        var start = mover.Shape with { Center = mover.Shape.Center - motion };
        return start.Sweep(motion, other.Shape, out var moment, out _, out _) ? moment : float.PositiveInfinity;
    }

    private void Enter(Pair pair)
    {
        _entered.InsertSorted(pair, static entered => entered.Moment);
        _paired.Add(pair.Key);
    }

    private void FindExits()
    {
        var kept = 0;
        for (var i = 0; i < _pairs.Count; i++)
        {
            var pair = _pairs[i];

            // A swept pair may have passed right through, and be apart although nothing has moved since.
            var isInDoubt = pair.A.HasMoved || pair.B.HasMoved || pair.Moment < 1;
            if (pair.IsCurrent && (!isInDoubt || (CanPair(pair.A, pair.B) && pair.A.Shape.Overlaps(pair.B.Shape))))
            {
                _pairs[kept++] = pair with { Moment = 1 };
            }
            else
            {
                _paired.Remove(pair.Key);
                _left.Add(pair);
            }
        }

        _pairs.RemoveRange(kept, _pairs.Count - kept);
    }

    /// <param name="Moment">When the two met, from 0 at the step's start to 1 at its end.</param>
    private readonly record struct Pair(ColliderProxy A, ColliderProxy B, (int, int) Key, float Moment)
    {
        /// <summary>False once either collider has been disabled, even if it was enabled again.</summary>
        public bool IsCurrent => Key == KeyOf(A, B);

        public static (int, int) KeyOf(ColliderProxy a, ColliderProxy b) => (Math.Min(a.Id, b.Id), Math.Max(a.Id, b.Id));
    }
}
