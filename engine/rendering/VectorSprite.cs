/*
 * Turns an SVG's text into a sprite without parsing it as XML. Read cuts out the first root tag
 * with one pattern, gathers its numeric attributes with another, and builds the sprite from them.
 * The text itself is kept whole.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace HushPatrol.Engine.Rendering;

/// <summary>An SVG file. Its root gives the size, and the border in an attribute <c>data-slice</c>.</summary>
public sealed partial class VectorSprite : Sprite
{
    private VectorSprite(string svg) => Svg = svg;

    public string Svg { get; }

    /// <summary>
    /// A glow or a gradient, marked <c>data-soft="1"</c>, gains nothing from more pixels than its natural size.
    /// </summary>
    public bool IsSoft { get; private init; }

    internal static VectorSprite Read(ResourceFile file)
    {
        var svg = file.ReadText();
        var location = new SourceLocation(file.Name, 1);
        var attributes = Attribute().Matches(RootElement().Match(svg).Value);

        // Gives an empty array for an absent attribute. The invariant culture reads 1.5 alike
        // under any regional settings.
        float[] Numbers(string name) =>
        [
            .. from attribute in attributes
               where attribute.Groups[1].Value == name
               from number in attribute.Groups[2].Value.Split(' ', StringSplitOptions.RemoveEmptyEntries)
               select float.Parse(number, CultureInfo.InvariantCulture),
        ];

        var slice = Numbers("data-slice");
        // Each pattern wants exactly one number, so text with no root tag, whose match is empty,
        // fails here too.
        if (Numbers("width") is not [var width] || Numbers("height") is not [var height] || slice.Length is not (0 or 4))
        {
            throw new ContentException(
                new Problem(location, "the root needs a width, a height, and four numbers in any data-slice"));
        }

        var border = slice is [] ? Vector4.Zero : new Vector4(slice);
        return new VectorSprite(svg)
        {
            AuthoredAt = location,
            Size = new(width, height),
            Slice = slice is [] ? default : new(slice),
            IsSoft = Numbers("data-soft") is [1],
        };
    }

    [GeneratedRegex(@"<svg\s[^>]*>")]
    private static partial Regex RootElement();

    /// <summary>
    /// Names match whole, so stroke-width doesn't pass for width. A sign, unit or comma in the
    /// value, as in 64px, makes the attribute count as absent.
    /// </summary>
    [GeneratedRegex("""([\w-]+)="(\d+(?:\.\d+)?(?: +\d+(?:\.\d+)?)*)["]""")]
    private static partial Regex Attribute();
}
