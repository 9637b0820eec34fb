/*
 * Breaks a text into lines once, then writes it at whatever font size is asked for. Break must
 * come first: it stores the text, the lines as index ranges into it, and Size. Since these are in
 * ems, Write multiplies them by the font size, and callers divide their room by it to get the
 * width for Break.
 */
using HushPatrol.Engine.Rendering;

namespace HushPatrol.Engine.Ui;

/// <summary>A text broken into lines. Lengths are in ems.</summary>
internal sealed class TextBlock
{
    private const float LineHeight = 1.15f;

    private readonly List<Line> _lines = [];
    private string _text = "";

    public Vector2 Size { get; private set; }

    /// <summary>
    /// Breaks at line feeds, and at spaces where a line would outgrow <paramref name="width"/>. Words stay whole.
    /// </summary>
    public void Break(string text, float width, ITextMeasurer typeface)
    {
        _text = text;
        _lines.Clear();
        var line = default(Line);
        var widest = 0f;
        foreach (var range in text.AsSpan().SplitAny(' ', '\n'))
        {
            var (start, end) = (range.Start.Value, range.End.Value);
            var word = Measure(text.AsSpan(range), typeface);
            // The separator's width is added back between words on one line; where a line breaks,
            // it belongs to neither line.
            var joined = start == 0 ? word : line.Width + typeface.Advance(' ') + word;
            // A line feed always breaks. An empty word, as between two spaces, never wraps, and a
            // first word wider than the limit stays on the first line and sticks out.
            if (start > 0 && (text[start - 1] == '\n' || (joined > width && end > start)))
            {
                _lines.Add(line);
                line = new Line(start, end, word);
            }
            else
            {
                line = line with { End = end, Width = joined };
            }

            widest = MathF.Max(widest, line.Width);
        }

        // The last line is still open after the loop. Empty text gives one empty line, so Size is
        // (0, 1).
        _lines.Add(line);
        // The first line counts 1 em and each further one 1.15, so three lines are 3.3 ems high.
        Size = new Vector2(widest, 1 + ((_lines.Count - 1) * LineHeight));
    }

    /// <summary>Writes every character's face or, with an <paramref name="outline"/> above 0, its outline.</summary>
    public void Write(QuadBrush brush, Rect area, Alignment alignment, float fontSize, float outline, ITextMeasurer typeface)
    {
        var shares = alignment.Shares();
        // A share of 0 puts the text at the top and 1 at the bottom. Text too tall for the area
        // makes the difference negative and spills over by the same shares.
        var top = area.Max.Y - ((area.Size.Y - (Size.Y * fontSize)) * shares.Y);
        // Centres capitals in the first line's em: with a cap height of 0.7 the baseline would lie
        // 0.85 em down, leaving 0.15 above and below.
        var baseline = top - ((1 + Glyph.CapHeight) / 2 * fontSize);
        foreach (var line in _lines)
        {
            var pen = new Vector2(area.Min.X + ((area.Size.X - (line.Width * fontSize)) * shares.X), baseline);
            foreach (var character in _text.AsSpan(line.Start..line.End))
            {
                var glyph = new Glyph(character, typeface.Advance(character), outline);
                if (!char.IsWhiteSpace(character))
                {
                    var box = Rect.FromSize(pen + (glyph.Box.Min * fontSize), glyph.Box.Size * fontSize);
                    (brush with { Style = brush.Style with { Glyph = glyph } }).Box(box);
                }

                // Spaces draw nothing but still move the pen.
                pen.X += glyph.Advance * fontSize;
            }

            baseline -= LineHeight * fontSize;
        }
    }

    private static float Measure(ReadOnlySpan<char> word, ITextMeasurer typeface)
    {
        var width = 0f;
        foreach (var character in word)
        {
            width += typeface.Advance(character);
        }

        return width;
    }

    private readonly record struct Line(int Start, int End, float Width);
}
