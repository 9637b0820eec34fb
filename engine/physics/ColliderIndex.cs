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

    public void Add(ColliderProxy proxy)
    {
        ListOf(proxy).Add(proxy);
        NoteChanged(proxy.Layer);
    }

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

    /// <summary>The colliders on the layers whose boxes touch the given one. The next call overwrites the result.</summary>
    public ReadOnlySpan<ColliderProxy> Near(Vector3 min, Vector3 max, int layers, bool withSolids = true)
    {
        _found.Clear();
        for (var rest = (uint)layers; rest != 0; rest &= rest - 1)
        {
            var layer = BitOperations.TrailingZeroCount(rest);
            if (withSolids)
            {
                Gather(_solids[layer], min, max);
            }

            Gather(_triggers[layer], min, max);
        }

        return CollectionsMarshal.AsSpan(_found);
    }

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
