/*
 * Reads a table of texts and checks it. Read keeps repeated keys and missing languages as they
 * are. Check finds them through the running application's Localization, which must therefore exist
 * by then.
 */
namespace HushPatrol.Engine.Languages;

/// <summary>Texts by key, each in every language: <c>KEY: {en: ..., de: ..., fr: ...}</c>.</summary>
public sealed class TextTable : Asset, IAuthoredValue<TextTable>, ICheckable
{
    internal List<Translations> Texts { get; } = [];

    public static TextTable Read(DataNode node)
    {
        var table = new TextTable();
        table.Texts.AddRange(node.AsMap().Entries.Select(entry => new Translations(
            entry.Key.Text,
            entry.Value.AsMap().Entries.ToDictionary(text => text.Key.Text, text => text.Value.AsText()),
            entry.Key.Location)));
        return table;
    }

    public void Check(Problems problems)
    {
        var languages = Localization.Current.Languages;
        foreach (var text in Texts)
        {
            // The sets must match exactly, so a surplus language is reported as well as a missing
            // or empty one.
            if (!text.ByLanguage.Keys.ToHashSet().SetEquals(languages) || text.ByLanguage.ContainsValue(""))
            {
                problems.Add(
                    text.Location, $"{text.Key}: expected a text in each of {string.Join(", ", languages)} (quote a comma)");
            }

            // Find gives the first text loaded for the key, so that one matches its own location
            // and only later repeats are reported.
            if (Localization.Current.Find(text.Key) is { } first && first.Location != text.Location)
            {
                problems.Add(text.Location, $"{text.Key}: already given at {first.Location}");
            }
        }
    }
}

internal sealed record Translations(string Key, Dictionary<string, string> ByLanguage, SourceLocation Location);
