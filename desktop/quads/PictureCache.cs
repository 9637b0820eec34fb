using System.Runtime.InteropServices;
using HushPatrol.Engine.Rendering;
using Silk.NET.OpenGL;
using SkiaSharp;
using Svg.Skia;

namespace HushPatrol.Desktop.Quads;

/// <summary>
/// Rasterises sprites and glyphs as finely as they are shown, and keeps them. Sizes come in steps of half an octave, so
/// a scale tween meets few of them, and only the first time it runs.
/// </summary>
internal sealed class PictureCache(GL gl, Func<Sprite, int, int, byte[]> paintOtherSprite) : IDisposable
{
    private const int MostPages = 10;
    private const float SmallestSide = 20, SmallestModelSide = 64;

    /// <summary>Up to this many pixels, a picture is made a step too fine, which keeps it sharp between whole pixels.</summary>
    private const float LargestOversampledSide = 400;

    private readonly Atlas _atlas = new(gl);
    private readonly Typeface _typeface = new();
    private readonly Dictionary<Sprite, SKSvg> _drawings = [];
    private readonly Dictionary<(Sprite? Sprite, Glyph? Glyph, int Step), TextureRegion> _regions = [];

    /// <summary>The sprite's or glyph's picture, about that many pixels along its longer side; plain white for neither.</summary>
    public TextureRegion Find(in QuadStyle style, float side)
    {
        var step = style switch
        {
            { Sprite: null, Glyph: null } => 0,
            // A model costs a whole render each time, so it comes in fewer sizes.
            { Sprite: not (null or VectorSprite) } => StepFor(MathF.Max(side, SmallestModelSide)) / 2 * 2,
            _ => StepFor(side),
        };
        var key = (style.Sprite, style.Glyph, step);
        if (!_regions.TryGetValue(key, out var region))
        {
            _regions[key] = region = Rasterise(style, step);
        }

        return region;
    }

    /// <summary>Starts afresh once too much has piled up. Regions found earlier are then void.</summary>
    public void Trim()
    {
        if (_atlas.PageCount > MostPages)
        {
            _atlas.Clear();
            _regions.Clear();
        }
    }

    public void Dispose()
    {
        _atlas.Dispose();
        _typeface.Dispose();
        foreach (var drawing in _drawings.Values)
        {
            drawing.Dispose();
        }
    }

    private static int StepFor(float side)
    {
        var step = (int)MathF.Ceiling(2 * MathF.Log2(float.Clamp(side, SmallestSide, Atlas.MaxSide)));
        return side < LargestOversampledSide ? step + 1 : step;
    }

    private TextureRegion Rasterise(in QuadStyle style, int step)
    {
        var shape = style.PictureSize;
        var size = shape / MathF.Max(shape.X, shape.Y) * MathF.Min(MathF.Pow(2, step / 2f), Atlas.MaxSide);
        var (width, height) = (Math.Max(1, (int)MathF.Round(size.X)), Math.Max(1, (int)MathF.Round(size.Y)));
        if (style.Sprite is not (null or VectorSprite))
        {
            return _atlas.Add(paintOtherSprite(style.Sprite, width, height), width, height);
        }

        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(style is { Sprite: null, Glyph: null } ? SKColors.White : SKColors.Transparent);
        canvas.Scale(width / shape.X, height / shape.Y);
        if (style.Glyph is { } glyph)
        {
            _typeface.Paint(canvas, glyph);
        }
        else if (style.Sprite is VectorSprite sprite && Parse(sprite) is { } picture)
        {
            canvas.DrawPicture(picture);
        }

        return _atlas.Add(bitmap.GetPixelSpan(), width, height);
    }

    private SKPicture? Parse(VectorSprite sprite)
    {
        ref var drawing = ref CollectionsMarshal.GetValueRefOrAddDefault(_drawings, sprite, out _);
        if (drawing is null)
        {
            drawing = new SKSvg();
            try
            {
                drawing.FromSvg(sprite.Svg);
            }
            catch (System.Xml.XmlException exception)
            {
                Log.Error($"{sprite.AuthoredAt.File}: {exception.Message}");
            }
        }

        return drawing.Picture;
    }
}
