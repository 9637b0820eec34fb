using Jitter2.Dynamics;

namespace HushPatrol.Engine.Physics;

/// <summary>
/// Raises <see cref="ICollisionEnter"/>. The solver announces a pair as soon as it expects it to meet, so each is watched until
/// it really touches.
/// </summary>
internal sealed class CollisionReporter
{
    /// <summary>The solver stops a fast body a little short of what it hits.</summary>
    private const float TouchingGap = 0.04f;

    private readonly Dictionary<ulong, SolidShape> _shapes = [];
    private readonly List<ArbiterKey> _approaching = new(256);
    private readonly List<(ColliderProxy A, ColliderProxy B)> _touched = new(256);

    public void Track(SolidShape shape) => _shapes.Add(shape.ShapeId, shape);

    public void Forget(SolidShape shape) => _shapes.Remove(shape.ShapeId);

    public void OnBegin(Arbiter arbiter)
    {
        ref var contact = ref arbiter.Handle.Data;
        if (_shapes[contact.Key.Key1].IsWalker || _shapes[contact.Key.Key2].IsWalker)
        {
            (contact.Friction, contact.Restitution) = (0, 0);
        }

        // Both bodies announce the pair.
        if (!_approaching.Contains(contact.Key))
        {
            _approaching.Add(contact.Key);
        }
    }

    /// <summary>Settles which pairs touched in the step just solved.</summary>
    public void Collect(Jitter2.World solver)
    {
        var kept = 0;
        for (var i = 0; i < _approaching.Count; i++)
        {
            var key = _approaching[i];
            if (!solver.GetArbiter(key.Key1, key.Key2, out var arbiter))
            {
                continue;
            }

            var (a, b) = (_shapes[key.Key1].Proxy, _shapes[key.Key2].Proxy);
            if (IsPushing(arbiter.Handle.Data) || a.Shape.Overlaps(b.Shape with { Radius = b.Shape.Radius + TouchingGap }))
            {
                _touched.Add((a, b));
            }
            else
            {
                _approaching[kept++] = key;
            }
        }

        _approaching.RemoveRange(kept, _approaching.Count - kept);
    }

    public void Report()
    {
        foreach (var (a, b) in _touched)
        {
            if (a.IsListed && b.IsListed)
            {
                Tell(a, b.Collider);
                Tell(b, a.Collider);
            }
        }

        _touched.Clear();
    }

    private static bool IsPushing(in ContactData data) =>
        ((data.UsageMask & ContactData.MaskContact0) != 0 && data.Contact0.Impulse > 0)
        || ((data.UsageMask & ContactData.MaskContact1) != 0 && data.Contact1.Impulse > 0)
        || ((data.UsageMask & ContactData.MaskContact2) != 0 && data.Contact2.Impulse > 0)
        || ((data.UsageMask & ContactData.MaskContact3) != 0 && data.Contact3.Impulse > 0);

    private static void Tell(ColliderProxy listener, Collider other)
    {
        var (own, body) = (listener.Collider.SceneObject, listener.Body?.SceneObject);
        own.Tell<ICollisionEnter>(other, static call => call.Listener.OnCollisionEnter(call.Other));
        if (body is not null && body != own)
        {
            body.Tell<ICollisionEnter>(other, static call => call.Listener.OnCollisionEnter(call.Other));
        }
    }
}
