using System.Globalization;
using System.Text.RegularExpressions;

namespace HushPatrol.Engine.Rendering;

/// <summary>A picture without a resolution: the host rasterises it as large as it is shown.</summary>
public abstract class Sprite : Asset
{
    /// <summary>The natural size in reference pixels.</summary>
    [Authored]
    public Vector2 Size { get; protected set; }

    /// <summary>The nine-slice border in reference pixels: left, top, right, bottom.</summary>
    public Vector4 Slice { get; protected set; }
}

/// <summary>An SVG file. Its root gives the size, and the border in an attribute <c>data-slice</c>.</summary>
public sealed partial class VectorSprite : Sprite
{
    private VectorSprite(string svg) => Svg = svg;

    public string Svg { get; }

    internal static VectorSprite Read(ResourceFile file)
    {
        var svg = file.ReadText();
        var location = new SourceLocation(file.Name, 1);
        var attributes = Attribute().Matches(RootElement().Match(svg).Value);

        float[] Numbers(string name) =>
        [
            .. from attribute in attributes
               where attribute.Groups[1].Value == name
               from number in attribute.Groups[2].Value.Split(' ', StringSplitOptions.RemoveEmptyEntries)
               select float.Parse(number, CultureInfo.InvariantCulture),
        ];

        return (Numbers("width"), Numbers("height"), Numbers("data-slice")) is ([var width], [var height], { Length: 0 or 4 } slice)
            ? new VectorSprite(svg) { AuthoredAt = location, Size = new(width, height), Slice = slice is [] ? default : new(slice) }
            : throw new ContentException(new Problem(location, "the root needs a width, a height, and four numbers in any data-slice"));
    }

    [GeneratedRegex(@"<svg\s[^>]*>")]
    private static partial Regex RootElement();

    [GeneratedRegex("""([\w-]+)="(\d+(?:\.\d+)?(?: +\d+(?:\.\d+)?)*)["]""")]
    private static partial Regex Attribute();
}
