/*
 * Sizes a grid to the largest picture, so that pictures of different sizes can share a sheet. The
 * cells run left to right, then down, and the caller owns the sheet returned. An empty list fails
 * at the first maximum.
 */
using SkiaSharp;

namespace HushPatrol.Tools.Shots;

/// <summary>Lays many pictures out in one, each above its caption.</summary>
public static class ContactSheet
{
    private const int CaptionHeight = 22;
    private const int Gap = 4;
    private const int WidestSheet = 1800;

    /// <summary>Disposes the pictures.</summary>
    public static SKBitmap Compose(IReadOnlyList<(string Caption, SKBitmap Picture)> cells)
    {
        var width = cells.Max(cell => cell.Picture.Width) + Gap;
        var height = cells.Max(cell => cell.Picture.Height) + CaptionHeight;
        // Pictures 220 wide make cells of 224, and 1800 / 224 gives 8 columns; 24 of them then
        // fill (24 + 7) / 8 = 3 rows. A picture wider than the sheet still gets one column.
        var columns = Math.Clamp(WidestSheet / width, 1, cells.Count);
        var sheet = new SKBitmap(columns * width, (cells.Count + columns - 1) / columns * height);
        using var canvas = new SKCanvas(sheet);
        using var font = new SKFont(SKTypeface.Default, 14);
        using var ink = new SKPaint { Color = SKColors.White };
        canvas.Clear(new SKColor(0x4A, 0x5A, 0x9A));
        foreach (var (index, (caption, picture)) in cells.Index())
        {
            var (middle, top) = (index % columns * width + width / 2, index / columns * height);
            canvas.DrawBitmap(picture, middle - picture.Width / 2, top, SKSamplingOptions.Default);
            canvas.DrawText(caption, middle, top + height - 6, SKTextAlign.Center, font, ink);
            picture.Dispose();
        }

        return sheet;
    }
}
