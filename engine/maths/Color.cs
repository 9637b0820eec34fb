/*
 * Carries a colour as four floats and reads it from authored data. Read takes a list of channels
 * directly and hands a scalar to TryParse, which unpacks the hexadecimal digits. A node of another
 * shape, or a text that doesn't parse, becomes an error at that node.
 */
using System.Globalization;

namespace HushPatrol.Engine.Maths;

/// <summary>An sRGB colour with straight alpha, 0 to 1 a channel. Authored as "#rrggbb", "#rrggbbaa" or [r, g, b, a].</summary>
public readonly record struct Color(float R, float G, float B, float A = 1) : IAuthoredValue<Color>
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    public static Color Green => new(0, 1, 0);
    public static Color Clear => new(0, 0, 0, 0);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>
    /// The factor isn't clamped, so one outside 0 to 1 extrapolates; Gradient clamps its input
    /// before it comes here.
    /// </summary>
    public static Color Lerp(Color from, Color to, float t) =>
        new(float.Lerp(from.R, to.R, t), float.Lerp(from.G, to.G, t), float.Lerp(from.B, to.B, t), float.Lerp(from.A, to.A, t));

    public Color WithAlpha(float alpha) => this with { A = alpha };

    public Vector4 ToVector() => new(R, G, B, A);

    public static bool TryParse(string text, out Color color)
    {
        color = default;
        if (text is not ['#', ..] || text.Length is not (7 or 9)
            || !uint.TryParse(text.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var bits))
        {
            return false;
        }

        // Six digits get an opaque alpha byte, so both lengths unpack alike: "#ff8000" becomes
        // 0xFF8000FF, which gives 1, 0.502, 0 and 1.
        bits = text.Length == 7 ? (bits << 8) | 0xFF : bits;
        color = new Color((bits >> 24) / 255f, ((bits >> 16) & 0xFF) / 255f, ((bits >> 8) & 0xFF) / 255f, (bits & 0xFF) / 255f);
        return true;
    }

    public static Color Read(DataNode node)
    {
        if (node is DataList { Count: 3 or 4 } list)
        {
            return new Color(list[0].AsFloat(), list[1].AsFloat(), list[2].AsFloat(), list.Count == 4 ? list[3].AsFloat() : 1);
        }

        return node is DataScalar scalar && TryParse(scalar.Text, out var color)
            ? color
            : throw node.Error("expected a colour: \"#rrggbb\" in quotes, \"#rrggbbaa\" or [r, g, b, a]");
    }
}
