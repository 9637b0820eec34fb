/*
 * Keeps the pairs that the solver announces on a watch list and tells listeners once when a pair
 * first touches. Contacts carry only shape ids, so a shape must be tracked before OnBegin meets
 * it. Collect runs on the solved step, dropping parted pairs and queueing new touches; Report then
 * empties that queue, calling the listeners on each collider's object and on its body's.
 */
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

    /// <summary>
    /// Wider than the touching gap, so that a touched pair that loses its arbiter at a distance of
    /// 0.06 stays watched and isn't reported a second time.
    /// </summary>
    private const float PartingGap = 0.1f;

    private readonly Dictionary<ulong, SolidShape> _shapes = [];
    /// <summary>
    /// The keys of the watched pairs, for quick lookup; the two must change together.
    /// </summary>
    private readonly HashSet<ArbiterKey> _known = new(512);
    private readonly List<(ArbiterKey Key, bool HasTouched)> _watched = new(512);
    private readonly List<(ColliderProxy A, ColliderProxy B)> _touched = new(256);

    public void Track(SolidShape shape) => _shapes.Add(shape.ShapeId, shape);

    /// <summary>
    /// Its pairs go too, since Collect would otherwise look up an id that is no longer in the
    /// dictionary.
    /// </summary>
    public void Forget(SolidShape shape)
    {
        _shapes.Remove(shape.ShapeId);
        for (var i = _watched.Count - 1; i >= 0; i--)
        {
            if (_watched[i].Key is var key && (key.Key1 == shape.ShapeId || key.Key2 == shape.ShapeId))
            {
                _known.Remove(key);
                _watched.RemoveAt(i);
            }
        }
    }

    public void OnBegin(Arbiter arbiter)
    {
        ref var contact = ref arbiter.Handle.Data;
        // Done before the check for known pairs, so that a pair announced again gets it as well.
        if (_shapes[contact.Key.Key1].IsWalker || _shapes[contact.Key.Key2].IsWalker)
        {
            (contact.Friction, contact.Restitution) = (0, 0);
        }

        // Both bodies announce a pair, and do so again when a contact is lost for a moment while they settle.
        if (_known.Add(contact.Key))
        {
            _watched.Add((contact.Key, false));
        }
    }

    /// <summary>Settles which pairs first touched in the step just solved.</summary>
    public void Collect(Jitter2.World solver)
    {
        // Kept pairs slide down over dropped ones: if the second of three goes, the third moves to
        // index 1 and the last slot is cut off.
        var kept = 0;
        for (var i = 0; i < _watched.Count; i++)
        {
            var (key, hasTouched) = _watched[i];
            if (!solver.GetArbiter(key.Key1, key.Key2, out var arbiter) && !AreWithin(PartingGap, key))
            {
                _known.Remove(key);
                continue;
            }

            if (!hasTouched && arbiter is not null && (IsPushing(arbiter.Handle.Data) || AreWithin(TouchingGap, key)))
            {
                hasTouched = true;
                _touched.Add((_shapes[key.Key1].Proxy, _shapes[key.Key2].Proxy));
            }

            _watched[kept++] = (key, hasTouched);
        }

        _watched.RemoveRange(kept, _watched.Count - kept);
    }

    public void Report()
    {
        foreach (var (a, b) in _touched)
        {
            // A listener called for an earlier pair may have disabled either collider.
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
        // Without the second test, listeners beside a collider on the body's own object would hear
        // twice.
        if (body is not null && body != own)
        {
            body.Tell<ICollisionEnter>(other, static call => call.Listener.OnCollisionEnter(call.Other));
        }
    }

    private bool AreWithin(float gap, ArbiterKey key)
    {
        var (a, b) = (_shapes[key.Key1].Proxy.Shape, _shapes[key.Key2].Proxy.Shape);
        // With one radius grown by the gap, overlapping means being no farther apart than the gap.
        return a.Overlaps(b with { Radius = b.Radius + gap });
    }
}
