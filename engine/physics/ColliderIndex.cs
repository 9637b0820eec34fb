using System.Runtime.InteropServices;

namespace HushPatrol.Engine.Physics;

/// <summary>
/// The enabled colliders by layer, in the order they were enabled. A stage has a few hundred and a query names one or two
/// layers, so scanning their boxes beats keeping a tree up to date.
/// </summary>
internal sealed class ColliderIndex
{
    public const int LayerCount = 32;

    /// <summary>Given for marks, a query passes by no collider.</summary>
    public const ulong AnyMarks = ulong.MaxValue;

    private readonly Listing[] _solids = NewLayers();
    private readonly Listing[] _triggers = NewLayers();
    private readonly List<ColliderProxy> _found = new(256);
    private readonly long[] _changes = new long[LayerCount];

    public void Add(ColliderProxy proxy)
    {
        var listing = ListOf(proxy);
        proxy.Slot = listing.Proxies.Count;
        listing.Proxies.Add(proxy);
        listing.Boxes.Add((proxy.Min, proxy.Max));
        NoteMarks(proxy);
        NoteChanged(proxy.Layer);
    }

    /// <summary>Takes note of the marks that the collider's object has now.</summary>
    public void NoteMarks(ColliderProxy proxy) => ListOf(proxy).Marks |= proxy.Collider.SceneObject.Marks;

    public void Remove(ColliderProxy proxy)
    {
        var listing = ListOf(proxy);
        listing.Proxies.RemoveAt(proxy.Slot);
        listing.Boxes.RemoveAt(proxy.Slot);
        for (var slot = proxy.Slot; slot < listing.Proxies.Count; slot++)
        {
            listing.Proxies[slot].Slot = slot;
        }

        NoteChanged(proxy.Layer);
    }

    /// <summary>Takes the collider's new box, once it has been measured again in place.</summary>
    public void NoteMoved(ColliderProxy proxy)
    {
        ListOf(proxy).Boxes[proxy.Slot] = (proxy.Min, proxy.Max);
        NoteChanged(proxy.Layer);
    }

    /// <summary>
    /// A count that grows whenever a collider on one of the layers is listed, unlisted or measured again, so that a query may
    /// keep its answer while the count stands.
    /// </summary>
    public long ChangesOn(int layers)
    {
        var changes = 0L;
        for (var rest = (uint)layers; rest != 0; rest &= rest - 1)
        {
            changes += _changes[BitOperations.TrailingZeroCount(rest)];
        }

        return changes;
    }

    /// <summary>
    /// The colliders on the layers whose boxes touch the given one; if marks are given, it may leave out those whose objects
    /// have none of them. The next call overwrites the result.
    /// </summary>
    public ReadOnlySpan<ColliderProxy> Near(
        Vector3 min, Vector3 max, int layers, bool withSolids = true, ulong marks = AnyMarks)
    {
        _found.Clear();
        for (var rest = (uint)layers; rest != 0; rest &= rest - 1)
        {
            var layer = BitOperations.TrailingZeroCount(rest);
            if (withSolids && MayHave(_solids[layer].Marks, marks))
            {
                Gather(_solids[layer], min, max);
            }

            if (MayHave(_triggers[layer].Marks, marks))
            {
                Gather(_triggers[layer], min, max);
            }
        }

        return CollectionsMarshal.AsSpan(_found);
    }

    private void NoteChanged(int layer) => _changes[layer]++;

    private static bool MayHave(ulong listed, ulong sought) => sought == AnyMarks || (listed & sought) != 0;

    private static Listing[] NewLayers() => [.. Enumerable.Range(0, LayerCount).Select(_ => new Listing())];

    private Listing ListOf(ColliderProxy proxy) => (proxy.IsTrigger ? _triggers : _solids)[proxy.Layer];

    private void Gather(Listing listing, Vector3 min, Vector3 max)
    {
        // The boxes lie side by side, apart from the proxies, which a scan through a crowd would otherwise visit one by one.
        var boxes = CollectionsMarshal.AsSpan(listing.Boxes);
        for (var slot = 0; slot < boxes.Length; slot++)
        {
            if (Vector3.LessThanOrEqualAll(boxes[slot].Min, max) && Vector3.LessThanOrEqualAll(min, boxes[slot].Max))
            {
                _found.Add(listing.Proxies[slot]);
            }
        }
    }

    /// <summary>The colliders of one kind on one layer, in the order they were listed, with their boxes.</summary>
    private sealed class Listing
    {
        public List<ColliderProxy> Proxies { get; } = [];

        public List<(Vector3 Min, Vector3 Max)> Boxes { get; } = [];

        /// <summary>
        /// Every mark that an object on the list has had since it was listed, so that a query for marks that none has had may
        /// pass the list by: among a crowd of guards, a search for the hero or a body.
        /// </summary>
        public ulong Marks { get; set; }
    }
}
