using HushPatrol.Engine.Rendering;
using SkiaSharp;

namespace HushPatrol.Desktop.Quads;

/// <summary>
/// The game's lettering: the best rounded bold face that the system has, made a little fatter. Lengths are in ems.
/// </summary>
internal sealed class Typeface : IDisposable
{
    private const float UnitsPerEm = 256;
    private const float Fattening = 0.021f;

    /// <summary>How far below the letter its outline reaches, over and above its width, as a share of that width.</summary>
    private const float Lip = 0.55f;

    private static readonly string[] s_families = ["Quicksand", "Arial Rounded MT Bold", "Segoe UI Black"];

    private readonly SKFont _font = new(FindFace(), UnitsPerEm) { Hinting = SKFontHinting.None, LinearMetrics = true };

    public float Advance(char character) => (_font.MeasureText([character]) / UnitsPerEm) + Fattening;

    /// <summary>Paints the glyph in white, in ems from the top left of its box.</summary>
    public void Paint(SKCanvas canvas, Glyph glyph)
    {
        var box = glyph.Box;
        canvas.Translate((Fattening / 2) - box.Min.X, box.Max.Y);
        canvas.Scale(1 / UnitsPerEm);

        using var path = _font.GetTextPath([glyph.Character]);
        using var paint = new SKPaint
        {
            Color = SKColors.White,
            IsAntialias = true,
            Style = SKPaintStyle.StrokeAndFill,
            StrokeJoin = SKStrokeJoin.Round,
            StrokeWidth = 2 * (Fattening + glyph.Outline) * UnitsPerEm,
        };
        canvas.DrawPath(path, paint);
        if (glyph.Outline > 0)
        {
            canvas.Translate(0, Lip * glyph.Outline * UnitsPerEm);
            canvas.DrawPath(path, paint);
        }
    }

    public void Dispose() => _font.Dispose();

    private static SKTypeface FindFace()
    {
        var fonts = SKFontManager.Default;
        var family = s_families.FirstOrDefault(fonts.FontFamilies.Contains) ?? "sans-serif";
        return SKTypeface.FromFamilyName(family, SKFontStyle.Bold) ?? SKTypeface.Default;
    }
}
