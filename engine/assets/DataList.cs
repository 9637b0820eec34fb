/*
 * Presents parsed items as an untagged node that can be indexed and enumerated in order, reading
 * straight from the list it was given.
 */
using System.Collections;

namespace HushPatrol.Engine.Assets;

public sealed class DataList(IReadOnlyList<DataNode> items, SourceLocation location)
    : DataNode(location, null), IReadOnlyList<DataNode>
{
    public int Count => items.Count;

    public DataNode this[int index] => items[index];

    public IEnumerator<DataNode> GetEnumerator() => items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
