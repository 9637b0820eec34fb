using System.Runtime.InteropServices;

namespace HushPatrol.Engine.Physics;

/// <summary>
/// The enabled colliders by layer, in the order they were enabled. A stage has a few hundred and a query names one or two
/// layers, so scanning their boxes beats keeping a tree up to date.
/// </summary>
internal sealed class ColliderIndex
{
    public const int LayerCount = 32;

    private readonly List<ColliderProxy>[] _solids = NewLayers();
    private readonly List<ColliderProxy>[] _triggers = NewLayers();
    private readonly List<ColliderProxy> _found = new(256);
    private readonly long[] _changes = new long[LayerCount];

    // Every mark that an object on the list has had since it was listed, so that a query for marks that none has had may
    // pass the list by: among a crowd of guards, a search for the hero or a body.
    private readonly ulong[] _solidMarks = new ulong[LayerCount];
    private readonly ulong[] _triggerMarks = new ulong[LayerCount];

    /// <summary>Given for marks, a query passes by no collider.</summary>
    public const ulong AnyMarks = ulong.MaxValue;

    public void Add(ColliderProxy proxy)
    {
        ListOf(proxy).Add(proxy);
        NoteMarks(proxy);
        NoteChanged(proxy.Layer);
    }

    /// <summary>Takes note of the marks that the collider's object has now.</summary>
    public void NoteMarks(ColliderProxy proxy) =>
        (proxy.IsTrigger ? _triggerMarks : _solidMarks)[proxy.Layer] |= proxy.Collider.SceneObject.Marks;

    public void Remove(ColliderProxy proxy)
    {
        ListOf(proxy).Remove(proxy);
        NoteChanged(proxy.Layer);
    }

    /// <summary>Tells the index that a collider on the layer has been measured again.</summary>
    public void NoteChanged(int layer) => _changes[layer]++;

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
            if (withSolids && MayHave(_solidMarks[layer], marks))
            {
                Gather(_solids[layer], min, max);
            }

            if (MayHave(_triggerMarks[layer], marks))
            {
                Gather(_triggers[layer], min, max);
            }
        }

        return CollectionsMarshal.AsSpan(_found);
    }

    private static bool MayHave(ulong listed, ulong sought) => sought == AnyMarks || (listed & sought) != 0;

    private static List<ColliderProxy>[] NewLayers() =>
        [.. Enumerable.Range(0, LayerCount).Select(_ => new List<ColliderProxy>())];

    private List<ColliderProxy> ListOf(ColliderProxy proxy) => (proxy.IsTrigger ? _triggers : _solids)[proxy.Layer];

    private void Gather(List<ColliderProxy> proxies, Vector3 min, Vector3 max)
    {
        foreach (var proxy in CollectionsMarshal.AsSpan(proxies))
        {
            if (proxy.Touches(min, max))
            {
                _found.Add(proxy);
            }
        }
    }
}
