using System.Collections.Immutable;

namespace HushPatrol.Engine.Models;

/// <summary>
/// The named colours in force at a part. What an including model has named can't be renamed by those it includes.
/// </summary>
internal sealed class Palette(ImmutableDictionary<string, Color> colors, ImmutableDictionary<string, Color> imposed)
    : IAuthoredValue<Palette>
{
    public static Palette Empty { get; } = new([], []);

    public Color this[Paint paint] => paint.Resolve(Find);

    public static Palette Read(DataNode node) =>
        Empty.With(node.AsMap().Entries.ToDictionary(entry => entry.Key.Text, entry => Paint.Read(entry.Value)));

    /// <summary>The palette as a model included from here meets it.</summary>
    public Palette Imposed() => new(colors, colors);

    /// <summary>
    /// Adds entries, which may refer to each other. One that refers to its own name means the colour it replaces.
    /// </summary>
    public Palette With(IReadOnlyDictionary<string, Paint> entries)
    {
        var resolving = new HashSet<string>();

        Color? Resolve(string name)
        {
            if (imposed.ContainsKey(name) || !entries.TryGetValue(name, out var paint) || !resolving.Add(name))
            {
                return Find(name);
            }

            var color = paint.Resolve(Resolve);
            resolving.Remove(name);
            return color;
        }

        return new Palette(colors.SetItems(entries.Keys.ToDictionary(name => name, name => Resolve(name)!.Value)), imposed);
    }

    private Color? Find(string name) => colors.TryGetValue(name, out var color) ? color : null;
}
