/*
 * Keeps parsed entries in written order and finds them by a linear search on the key's text.
 * Without and Merge return new maps and leave their sources as they were, so overrides can be laid
 * over shared data.
 */
namespace HushPatrol.Engine.Assets;

public readonly record struct DataEntry(DataScalar Key, DataNode Value)
{
    public DataEntry(string key, DataNode value)
        : this(new DataScalar(key, value.Location), value)
    {
    }
}

/// <summary>Keys and values in the order written.</summary>
public sealed class DataMap(IReadOnlyList<DataEntry> entries, SourceLocation location, string? tag = null)
    : DataNode(location, tag)
{
    public IReadOnlyList<DataEntry> Entries => entries;

    /// <summary>
    /// A missing key finds the default entry, whose Value is null; of duplicate keys the first
    /// wins.
    /// </summary>
    public DataNode? this[string key] => entries.FirstOrDefault(entry => entry.Key.Text == key).Value;

    public DataMap Without(params string[] keys) =>
        new([.. entries.Where(entry => !keys.Contains(entry.Key.Text))], Location, Tag);

    /// <summary>Lays another map over this one: maps of the same kind merge key by key, and anything else is replaced.</summary>
    public DataMap Merge(DataMap over)
    {
        var merged = entries.ToList();
        foreach (var entry in over.Entries)
        {
            // Replaced entries keep their place and new ones go last: {b: 3, c: 4} over {a: 1, b:
            // 2} gives {a: 1, b: 3, c: 4}.
            var index = merged.FindIndex(old => old.Key.Text == entry.Key.Text);
            if (index < 0)
            {
                merged.Add(entry);
            }
            else if (merged[index].Value is DataMap old && entry.Value is DataMap map && (map.Tag is null || map.Tag == old.Tag))
            {
                merged[index] = entry with { Value = old.Merge(map) };
            }
            else
            {
                merged[index] = entry;
            }
        }

        return new DataMap(merged, over.Location, over.Tag ?? Tag);
    }
}
