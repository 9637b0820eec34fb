using System.Collections.Concurrent;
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
    private const string WarmUpDrawing = """
        <svg xmlns="http://www.w3.org/2000/svg" width="9" height="9">
          <linearGradient id="g"><stop offset="0" stop-color="#fff"/></linearGradient>
          <path d="M0 0h9l-4 9z" fill="url(#g)" stroke="#000"/>
        </svg>
        """;

    private const int UsualPictures = 2000;
    private const float SmallestSide = 20, SmallestModelSide = 64;

    /// <summary>Up to this many pixels, a picture is made a step too fine, which keeps it sharp between whole pixels.</summary>
    private const float LargestOversampledSide = 400;

    private readonly Atlas _atlas = new(gl);
    private readonly Typeface _typeface = new();
    private readonly ConcurrentDictionary<VectorSprite, Lazy<SKPicture?>> _drawings = [];
    private readonly Dictionary<(Sprite? Sprite, Glyph? Glyph, int Step), TextureRegion> _regions = new(UsualPictures);
    private Repacking _repacking;

    private enum Repacking
    {
        None,

        /// <summary>In the frame just begun, what is shown gets made again on one page.</summary>
        Tried,

        /// <summary>What is shown needs more than a page, and is left on several until the next start afresh.</summary>
        GivenUp,
    }

    /// <summary>
    /// The first drawing that a process parses takes a thousand times as long as the rest. Any thread may call it.
    /// </summary>
    public static void WarmUp() => Parse(WarmUpDrawing)?.Dispose();

    /// <summary>The sprite's or glyph's picture, about that many pixels along its longer side; plain white for neither.</summary>
    public TextureRegion Find(in QuadStyle style, float side)
    {
        var step = style switch
        {
            { Sprite: null, Glyph: null } => 0,
            // A model costs a whole render each time, so it comes in fewer sizes.
            { Sprite: not (null or VectorSprite) } => StepFor(MathF.Max(side, SmallestModelSide)) / 2 * 2,
            { Sprite: VectorSprite { IsSoft: true, Size: var size } } =>
                Math.Min(StepFor(side), StepOf(MathF.Max(size.X, size.Y))),
            _ => StepFor(side),
        };
        var key = (style.Sprite, style.Glyph, step);
        if (!_regions.TryGetValue(key, out var region))
        {
            _regions[key] = region = Rasterise(style, step);
        }

        return region;
    }

    /// <summary>Parses the sprite ahead of its first drawing, which reports any fault in it. Any thread may call it.</summary>
    public void Prepare(VectorSprite sprite) => _ = DrawingOf(sprite);

    /// <summary>
    /// Starts afresh if more pages than that have piled up, or if the last is fuller than that. Regions found earlier are
    /// then void.
    /// </summary>
    public void Trim(int mostPages, float mostUse = 1)
    {
        if (_atlas.PageCount > mostPages || _atlas.LastPageUse > mostUse)
        {
            Clear();
        }
    }

    /// <summary>
    /// Call between frames. Once the first page has overflowed, what is still shown is made again on one page, which keeps
    /// both the draw calls and the memory of a single page. If it is all too much for one, the pages are left as they are.
    /// Regions found earlier are then void.
    /// </summary>
    public void Repack()
    {
        var isOverflowing = _atlas.PageCount > 1;
        (_repacking, var repacks) = _repacking switch
        {
            Repacking.None when isOverflowing => (Repacking.Tried, true),
            Repacking.Tried => (isOverflowing ? Repacking.GivenUp : Repacking.None, false),
            var unchanged => (unchanged, false),
        };
        if (repacks)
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
            drawing.Value?.Dispose();
        }
    }

    private void Clear()
    {
        _atlas.Clear();
        _regions.Clear();
        _repacking = Repacking.None;
    }

    private static int StepFor(float side) => side < LargestOversampledSide ? StepOf(side) + 1 : StepOf(side);

    private static int StepOf(float side) => (int)MathF.Ceiling(2 * MathF.Log2(float.Clamp(side, SmallestSide, Atlas.MaxSide)));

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
        else if (style.Sprite is VectorSprite sprite)
        {
            Paint(canvas, sprite);
        }

        return _atlas.Add(bitmap.GetPixelSpan(), width, height);
    }

    private void Paint(SKCanvas canvas, VectorSprite sprite)
    {
        if (DrawingOf(sprite) is { } picture)
        {
            canvas.DrawPicture(picture);
        }
        else
        {
            Log.Error($"{sprite.AuthoredAt.File}: this is not well-formed SVG");
        }
    }

    private SKPicture? DrawingOf(VectorSprite sprite) =>
        _drawings.GetOrAdd(sprite, static unseen => new Lazy<SKPicture?>(() => Parse(unseen.Svg))).Value;

    /// <returns>Null for a text that is not well-formed.</returns>
    private static SKPicture? Parse(string svg)
    {
        using var document = new SKSvg();
        try
        {
            // A copy, since the document's own picture would keep its whole tree alive.
            return document.FromSvg(svg) is { } picture ? Copy(picture) : null;
        }
        catch (System.Xml.XmlException)
        {
            return null;
        }
    }

    private static SKPicture Copy(SKPicture picture)
    {
        using var recorder = new SKPictureRecorder();
        picture.Playback(recorder.BeginRecording(picture.CullRect));
        return recorder.EndRecording();
    }
}
