/*
 * Replaces parameters in a template's map with the values it declares or is given. Apply takes the
 * declared values as defaults, lays the arguments over them, refuses unknown and missing ones, and
 * has Substitute rebuild the map. Substitute makes new nodes and leaves the old ones alone, so the
 * parsed file can be expanded again with other arguments.
 */
using System.Text.RegularExpressions;

namespace HushPatrol.Engine.Assets;

/// <summary>
/// Fills in a template's <c>params</c>. <c>$name</c> stands for a whole value or key, and <c>${name}</c> for part of a text.
/// An entry or item that is nothing but a parameter set to <c>~</c> is left out.
/// </summary>
internal static partial class TemplateParameters
{
    private const string Required = "required";

    /// <summary>Whether the file is only for other templates to build on.</summary>
    public static bool IsIncomplete(DataNode root) => root is DataMap { Tag: null } map
        && (map["partial"] is not null || (map["params"] is DataMap parameters && parameters.Entries.Any(IsUnset)));

    public static DataMap Apply(DataMap root, DataMap? arguments, SourceLocation askedAt)
    {
        // With neither params nor arguments nothing is substituted, and a "$name" stays plain
        // text. Arguments for a template without params go on, to be refused as unknown.
        if (root["params"] is null && arguments is null)
        {
            return root;
        }

        var values = root["params"]?.AsMap().Entries.ToDictionary(entry => entry.Key.Text) ?? [];
        foreach (var argument in arguments?.Entries ?? [])
        {
            values[argument.Key.Text] = values.ContainsKey(argument.Key.Text)
                ? argument
                : throw argument.Key.Error($"{argument.Key.Text}: unknown parameter; there are {string.Join(", ", values.Keys)}");
        }

        // When no parameter is unset, FirstOrDefault gives a default entry whose Key is null. An
        // argument whose text is "required" counts as unset as well.
        return values.Values.FirstOrDefault(IsUnset).Key is { } missing
            ? throw new ContentException(new Problem(askedAt, $"{missing.Text}: {root.Location.File} requires this parameter"))
            : (DataMap)Substitute(root.Without("params"), values)!;
    }

    private static bool IsUnset(DataEntry parameter) => parameter.Value is DataScalar { Text: Required };

    private static DataNode? Substitute(DataNode node, Dictionary<string, DataEntry> values)
    {
        DataNode ValueOf(string name) =>
            values.TryGetValue(name, out var entry) ? entry.Value : throw node.Error($"there is no parameter '{name}'");

        // The embedded form has to be tested first, since "${size}" also starts with "$" and would
        // be looked up as "{size}". With size 3, "${size}m" becomes the text "3m", while "$size"
        // becomes the parameter's own node, be it a map or a list. Null means leave out, and the
        // list and map cases drop it. A lone "$" is kept. Values put in aren't searched for
        // further parameters.
        return node switch
        {
            DataScalar scalar when Embedded().IsMatch(scalar.Text) => new DataScalar(
                Embedded().Replace(scalar.Text, match => ValueOf(match.Groups[1].Value).AsText()), node.Location, scalar.IsPlain),
            DataScalar { Text: ['$', _, ..] } scalar => ValueOf(scalar.Text[1..]) is { IsNull: false } value ? value : null,
            DataList list => new DataList([.. list.Select(item => Substitute(item, values)).OfType<DataNode>()], node.Location),
            DataMap map => new DataMap(
                [.. from entry in map.Entries
                    let key = Substitute(entry.Key, values) as DataScalar
                    let value = Substitute(entry.Value, values)
                    where key is not null && value is not null
                    select new DataEntry(key, value)],
                node.Location,
                node.Tag),
            _ => node,
        };
    }

    [GeneratedRegex(@"\$\{(\w+)\}")]
    private static partial Regex Embedded();
}
