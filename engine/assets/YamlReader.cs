/*
 * Builds a tree of data nodes from YamlDotNet's stream of events. ReadDocument opens the stream
 * and calls ReadNode, which takes one event and, for a list or a map, has ReadList or ReadMap read
 * on to the matching end, calling ReadNode for the parts. The parser's position and the anchors
 * are shared along the way, so a reader is good for one ReadDocument call.
 */
using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace HushPatrol.Engine.Assets;

/// <summary>Parses one YAML document into nodes that remember their lines. Aliases and merge keys are resolved here.</summary>
internal sealed class YamlReader(string file, string text)
{
    private readonly Parser _parser = new(new StringReader(text));
    private readonly Dictionary<AnchorName, DataNode> _anchors = [];

    public DataNode ReadDocument()
    {
        try
        {
            _parser.Consume<StreamStart>();
            // An empty file has no document at all and reads as an empty map.
            if (!_parser.TryConsume<DocumentStart>(out _))
            {
                return new DataMap([], new SourceLocation(file, 1));
            }

            var root = ReadNode();
            _parser.Consume<DocumentEnd>();
            // Expecting the end here turns a second document in the file into an error.
            _parser.Consume<StreamEnd>();
            return root;
        }
        catch (YamlException exception)
        {
            throw new ContentException(new Problem(At(exception.Start), exception.Message));
        }
        catch (InvalidOperationException)
        {
            throw new ContentException(new Problem(At(_parser.Current?.Start ?? Mark.Empty), "a bracket is never closed"));
        }
    }

    private SourceLocation At(Mark mark) => new(file, (int)mark.Line);

    private DataNode ReadNode()
    {
        // An alias isn't a NodeEvent, so it must be taken before the Consume below. It yields the
        // anchored node itself, which keeps the line where it was first written.
        if (_parser.TryConsume<AnchorAlias>(out var alias))
        {
            return _anchors.GetValueOrDefault(alias.Value)
                ?? throw new ContentException(new Problem(At(alias.Start), $"unknown anchor '{alias.Value}'"));
        }

        var start = _parser.Consume<NodeEvent>();
        // "!Spot" becomes "Spot", the form in which kinds are looked up.
        var tag = start.Tag.IsEmpty ? null : start.Tag.Value.TrimStart('!');
        DataNode node = start switch
        {
            Scalar scalar => new DataScalar(scalar.Value, At(start.Start), scalar.Style == ScalarStyle.Plain, tag),
            SequenceStart => ReadList(At(start.Start)),
            _ => ReadMap(At(start.Start), tag),
        };
        // Recorded once the node is complete, so an alias inside its own anchor can't find it, and
        // the tree can't loop.
        if (!start.Anchor.IsEmpty)
        {
            _anchors[start.Anchor] = node;
        }

        return node;
    }

    private DataList ReadList(SourceLocation location)
    {
        var items = new List<DataNode>();
        while (!_parser.TryConsume<SequenceEnd>(out _))
        {
            items.Add(ReadNode());
        }

        return new DataList(items, location);
    }

    private DataMap ReadMap(SourceLocation location, string? tag)
    {
        var entries = new List<DataEntry>();
        while (!_parser.TryConsume<MappingEnd>(out _))
        {
            var node = ReadNode();
            var key = node as DataScalar ?? throw node.Error("a key must be a single value");
            // The comparison is exact, so keys that differ in case both pass.
            if (entries.Exists(entry => entry.Key.Text == key.Text))
            {
                throw key.Error($"'{key.Text}' is written twice");
            }

            entries.Add(new DataEntry(key, ReadNode()));
        }

        var map = new DataMap(entries, location, tag);
        // The map's own entries are merged over the inherited ones, and "<<" itself is dropped, or
        // it would turn up as an unknown key.
        return map["<<"] is { } inherited ? inherited.AsMap().Merge(map.Without("<<")) : map;
    }
}
