using System.Globalization;

namespace HushPatrol.Engine.Models;

/// <summary>
/// A colour as a model writes it: a palette name or hex digits, and perhaps a brightness, as in <c>wood*0.8</c>.
/// </summary>
internal sealed record Paint(string Name, float Brightness, SourceLocation Location) : IAuthoredValue<Paint>
{
    public static Paint Read(DataNode node) => node.AsText().Split('*', StringSplitOptions.TrimEntries) switch
    {
        [var name] => new Paint(name, 1, node.Location),
        [var name, var factor] when float.TryParse(factor, CultureInfo.InvariantCulture, out var brightness) =>
            new Paint(name, brightness, node.Location),
        _ => throw node.Error("expected a colour such as wood, wood*0.8 or d9963f"),
    };

    public static Color Shade(Color color, float brightness) =>
        new(MathF.Min(1, color.R * brightness), MathF.Min(1, color.G * brightness), MathF.Min(1, color.B * brightness), color.A);

    /// <exception cref="ContentException">The name is neither known to <paramref name="find"/> nor hex digits.</exception>
    public Color Resolve(Func<string, Color?> find) => Shade(
        find(Name) ?? Literal() ?? throw new ContentException(new Problem(Location, $"there is no colour '{Name}'")), Brightness);

    private Color? Literal() => Color.TryParse('#' + Name.TrimStart('#'), out var color) ? color : null;
}
