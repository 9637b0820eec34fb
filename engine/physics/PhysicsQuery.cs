using System.Buffers;

namespace HushPatrol.Engine.Physics;

/// <param name="Distance">From the ray's origin, in world units.</param>
public readonly record struct RayHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance);

/// <summary>
/// Asks what is where, as the transforms stand now. Triggers count; a cast skips a collider that it starts inside; directions
/// need not be unit vectors. Buffers are filled nearest first, and a full one holds the nearest. Nothing allocates.
/// </summary>
public static class PhysicsQuery
{
    /// <summary>Colliders near a cast that are sorted on the stack; a longer list, such as a blast's, borrows an array.</summary>
    private const int MostOnStack = 128;

    public static bool Raycast(Vector3 origin, Vector3 direction, out RayHit hit, float maxDistance, LayerMask mask) =>
        SphereCast(origin, 0, direction, out hit, maxDistance, mask);

    /// <returns>How many of <paramref name="hits"/> were filled.</returns>
    public static int RaycastAll(Vector3 origin, Vector3 direction, Span<RayHit> hits, float maxDistance, LayerMask mask) =>
        Cast(origin, 0, direction, hits, maxDistance, mask);

    public static bool SphereCast(
        Vector3 origin, float radius, Vector3 direction, out RayHit hit, float maxDistance, LayerMask mask)
    {
        hit = default;
        return Cast(origin, radius, direction, new Span<RayHit>(ref hit), maxDistance, mask) > 0;
    }

    /// <returns>How many of <paramref name="results"/> were filled; the other slots are left as they were.</returns>
    public static int OverlapSphere(Vector3 center, float radius, Span<Collider> results, LayerMask mask) =>
        OverlapSphere(center, radius, results, mask, default(AnyCollider));

    /// <summary>
    /// Fills the buffer only with what the filter admits, so that a crowd of others on the same layers, nearer than what is
    /// sought, can't take every slot.
    /// </summary>
    /// <returns>How many of <paramref name="results"/> were filled; the other slots are left as they were.</returns>
    public static int OverlapSphere<TFilter>(
        Vector3 center, float radius, Span<Collider> results, LayerMask mask, TFilter filter)
        where TFilter : IColliderFilter, allows ref struct
    {
        Span<float> distances = stackalloc float[results.Length];
        Span<int> places = stackalloc int[results.Length];
        var nearest = new Nearest<Collider>(results, distances, places);
        var near = Near(center, center, radius, mask, filter.Marks);
        for (var place = 0; place < near.Length; place++)
        {
            // The filter first: among a crowd on the same layers, it turns most of them away at once.
            var proxy = near[place];
            if (filter.Admits(proxy.Collider) && proxy.BoxDistanceTo(center) <= MathF.Min(radius, nearest.Limit)
                && proxy.Shape.DistanceTo(center) is var distance && distance <= radius)
            {
                nearest.Offer(proxy.Collider, distance, place);
            }
        }

        return nearest.Count;
    }

    /// <summary>The colliders whose boxes come within <paramref name="margin"/> of the box spanned by two points.</summary>
    internal static ReadOnlySpan<ColliderProxy> Near(
        Vector3 from, Vector3 to, float margin, LayerMask mask, ulong marks = ColliderIndex.AnyMarks)
    {
        var world = PhysicsWorld.Current;
        world.Sync();
        return world.Colliders.Near(
            Vector3.Min(from, to) - new Vector3(margin), Vector3.Max(from, to) + new Vector3(margin), mask.Bits, marks: marks);
    }

    private static int Cast(Vector3 origin, float radius, Vector3 direction, Span<RayHit> hits, float maxDistance, LayerMask mask)
    {
        if (direction.LengthSquared() < 1e-12f)
        {
            return 0;
        }

        direction = Vector3.Normalize(direction);
        maxDistance = MathF.Min(maxDistance, float.MaxValue);
        Span<float> distances = stackalloc float[hits.Length];
        Span<int> places = stackalloc int[hits.Length];
        var nearest = new Nearest<RayHit>(hits, distances, places);
        var perUnit = new Vector3(PerUnit(direction.X), PerUnit(direction.Y), PerUnit(direction.Z));
        var near = Near(origin, origin + direction * maxDistance, radius, mask);

        // A slanting ray's box holds many colliders that it passes by, and their own boxes are far quicker to miss. Taken in
        // the order the ray enters them, the shapes need be measured only until the nearest found lie before the next box:
        // through a crowd, mostly the first.
        var rented = near.Length > MostOnStack ? ArrayPool<long>.Shared.Rent(near.Length) : null;
        var entries = rented is null ? stackalloc long[near.Length] : rented.AsSpan(0, near.Length);
        var count = 0;
        for (var place = 0; place < near.Length; place++)
        {
            if (near[place].BoxEntry(origin, perUnit, radius) is var entry && entry <= maxDistance)
            {
                // A distance is never negative, and its bits then rank as it does: the place breaks ties.
                entries[count++] = ((long)BitConverter.SingleToInt32Bits(entry) << 32) | (uint)place;
            }
        }

        entries = entries[..count];
        entries.Sort();
        foreach (var key in entries)
        {
            if (BitConverter.Int32BitsToSingle((int)(key >> 32)) > nearest.Limit)
            {
                break;
            }

            var place = (int)(uint)key;
            if (Reaches(near[place], origin, radius, direction, out var hit) && hit.Distance <= maxDistance)
            {
                nearest.Offer(hit, hit.Distance, place);
            }
        }

        if (rented is not null)
        {
            ArrayPool<long>.Shared.Return(rented);
        }

        return nearest.Count;
    }

    /// <summary>The inverse of a direction's part; one too small to invert is taken for a very small one, to keep out NaN.</summary>
    private static float PerUnit(float part) => 1 / (MathF.Abs(part) < 1e-20f ? MathF.CopySign(1e-20f, part) : part);

    private static bool Reaches(ColliderProxy proxy, Vector3 origin, float radius, Vector3 direction, out RayHit hit)
    {
        if (radius > 0)
        {
            var sphere = ConvexShape.Sphere(origin, radius);
            var touches = sphere.Sweep(direction, proxy.Shape, out var way, out var point, out var side);
            hit = new RayHit(proxy.Collider, point, side, way);
            return touches && way > 0;
        }

        var isHit = proxy.Shape.Raycast(origin, direction, out var distance, out var normal);
        hit = new RayHit(proxy.Collider, origin + direction * distance, normal, distance);
        return isHit;
    }

    private readonly struct AnyCollider : IColliderFilter
    {
        public ulong Marks => ColliderIndex.AnyMarks;

        public bool Admits(Collider collider) => true;
    }

    /// <summary>
    /// Keeps the nearest of what it is offered, in order; of equals, the one listed first, whatever the order they are offered.
    /// </summary>
    private ref struct Nearest<T>(Span<T> items, Span<float> distances, Span<int> places)
    {
        private readonly Span<T> _items = items;
        private readonly Span<float> _distances = distances;
        private readonly Span<int> _places = places;

        public int Count { get; private set; }

        /// <summary>What lies farther than this would not be kept.</summary>
        public readonly float Limit => Count == _items.Length && Count > 0 ? _distances[^1] : float.MaxValue;

        /// <param name="place">Where the index lists it.</param>
        public void Offer(T item, float distance, int place)
        {
            var slot = Count;
            Count = Math.Min(Count + 1, _items.Length);
            for (; slot > 0 && IsBefore(distance, place, slot - 1); slot--)
            {
                if (slot < Count)
                {
                    (_items[slot], _distances[slot], _places[slot]) = (_items[slot - 1], _distances[slot - 1], _places[slot - 1]);
                }
            }

            if (slot < Count)
            {
                (_items[slot], _distances[slot], _places[slot]) = (item, distance, place);
            }
        }

        private readonly bool IsBefore(float distance, int place, int slot) =>
            _distances[slot] > distance || (_distances[slot] == distance && _places[slot] > place);
    }
}
