using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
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
    private const string WarmUpDrawing = """
        <svg xmlns="http://www.w3.org/2000/svg" width="9" height="9">
          <linearGradient id="g"><stop offset="0" stop-color="#fff"/></linearGradient>
          <path d="M0 0h9l-4 9z" fill="url(#g)" stroke="#000"/>
        </svg>
        """;

    private const int UsualPictures = 2000;
    private const float SmallestSide = 20, SmallestModelSide = 64;

    // Enough to keep a few threads busy.
    private const int PaintedAtOnce = 12;

    // An advert's slide swells a few drawings at once.
    private const int PaintedAsideAtOnce = 3;

    // A dialog or an advert may overflow the first page in the middle of a stage. What overflowed then stays on a second
    // page until the next scene starts afresh, behind the shutter: packing it all again took a frame twice its length.
    private const int PagesBeforeRepacking = 2;

    /// <summary>Up to this many pixels, a picture is made a step too fine, which keeps it sharp between whole pixels.</summary>
    private const float LargestOversampledSide = 400;

    private static readonly int LargestStep = StepOf(Atlas.MaxSide);

    private readonly Atlas _atlas = new(gl);
    private readonly Typeface _typeface = new();
    private readonly ConcurrentDictionary<VectorSprite, Lazy<SKPicture?>> _drawings = [];
    private readonly Dictionary<(Sprite? Sprite, Glyph? Glyph, int Step), (TextureRegion Region, int Frame)> _regions =
        new(UsualPictures);

    private readonly List<((Sprite? Sprite, Glyph? Glyph, int Step) Key, QuadStyle Style)> _wanted = [];

    // Those that this frame shows at another size than it wants, as they are being painted aside.
    private readonly List<(Sprite? Sprite, Glyph? Glyph, int Step)> _postponed = [];
    private readonly AsidePainting?[] _aside = new AsidePainting?[PaintedAsideAtOnce];
    private readonly List<(Sprite? Sprite, Glyph? Glyph, int Step)> _kept = [];
    private readonly List<TextureRegion> _keptRegions = [];
    private Repacking _repacking;

    // Counts the calls of Repack, which come once a frame, so as to know which pictures the last frame showed.
    private int _frame;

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
        var step = StepFor(style, side);
        (Sprite? Sprite, Glyph? Glyph, int Step) key = (style.Sprite, style.Glyph, step);
        ref var entry = ref CollectionsMarshal.GetValueRefOrNullRef(_regions, key);
        if (!Unsafe.IsNullRef(ref entry))
        {
            entry.Frame = _frame;
            return entry.Region;
        }

        if (_postponed.Contains(key))
        {
            ref var standIn = ref CollectionsMarshal.GetValueRefOrNullRef(_regions, key with { Step = StandInStep(key) });
            standIn.Frame = _frame;
            return standIn.Region;
        }

        var region = Rasterise(style, step);
        _regions[key] = (region, _frame);
        return region;
    }

    /// <summary>
    /// Notes a drawing that <see cref="Find"/> is about to be asked for, so that <see cref="PaintWanted"/> can paint it
    /// beside the others that are missing.
    /// </summary>
    /// <remarks>
    /// A drawing that is already there at another size, as one that a tween swells, is painted at the new size on another
    /// thread, and shown at the nearest size it has until that is done: an advert's emblem swelling to 512 pixels took its
    /// frame longer than all the rest of it, and a picture that changes size is seldom looked at closely.
    /// </remarks>
    public void Want(in QuadStyle style, float side)
    {
        if (style.Sprite is not VectorSprite)
        {
            return;
        }

        (Sprite? Sprite, Glyph? Glyph, int Step) key = (style.Sprite, style.Glyph, StepFor(style, side));
        if (_regions.ContainsKey(key) || IsWanted(key) || _postponed.Contains(key))
        {
            return;
        }

        if (StandInStep(key) < 0)
        {
            _wanted.Add((key, style));
            return;
        }

        PaintAside(key, style);
        _postponed.Add(key);
    }

    /// <summary>
    /// Paints the wanted drawings a few at once, on as many threads as there are free. A dialog's first frame meets a
    /// hundred that it has never shown, which painted one after another take longer than a frame.
    /// </summary>
    public void PaintWanted()
    {
        for (var start = 0; _wanted.Count > 1 && start < _wanted.Count; start += PaintedAtOnce)
        {
            PaintBatch(start, Math.Min(start + PaintedAtOnce, _wanted.Count));
        }

        _wanted.Clear();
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
    /// Call between frames. Once the second page has overflowed too, what the last frame showed is packed again on one
    /// page, which keeps both the draw calls and the memory of a single page. If it is all too much for one, the pages are
    /// left as they are. Regions found earlier are then void. It also takes in what was painted aside.
    /// </summary>
    public void Repack()
    {
        _postponed.Clear();
        var shown = _frame++;
        var isOverflowing = _atlas.PageCount > PagesBeforeRepacking;
        (_repacking, var repacks) = _repacking switch
        {
            Repacking.None when isOverflowing => (Repacking.Tried, true),
            Repacking.Tried => (isOverflowing ? Repacking.GivenUp : Repacking.None, false),
            var unchanged => (unchanged, false),
        };
        if (repacks)
        {
            foreach (var (key, (region, frame)) in _regions)
            {
                if (frame == shown)
                {
                    _kept.Add(key);
                    _keptRegions.Add(region);
                }
            }

            _regions.Clear();
            _atlas.Repack(CollectionsMarshal.AsSpan(_keptRegions));
            for (var i = 0; i < _kept.Count; i++)
            {
                _regions[_kept[i]] = (_keptRegions[i], shown);
            }

            _kept.Clear();
            _keptRegions.Clear();
        }

        TakePaintedAside();
    }

    public void Dispose()
    {
        foreach (var painting in _aside)
        {
            painting?.Cancel();
        }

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

    /// <summary>Each batch goes into the atlas before the next is painted, which holds few pictures in memory at once.</summary>
    private void PaintBatch(int start, int end)
    {
        var painted = new SKBitmap?[end - start];
        Parallel.For(start, end, i => painted[i - start] = TryPaint(_wanted[i].Style, _wanted[i].Key.Step));
        for (var i = start; i < end; i++)
        {
            if (painted[i - start] is { } bitmap)
            {
                using (bitmap)
                {
                    _regions[_wanted[i].Key] = (_atlas.Add(bitmap.GetPixelSpan(), bitmap.Width, bitmap.Height), _frame);
                }
            }
        }
    }

    /// <summary>What was painted aside goes into the atlas before a frame asks for it, and the next painting may start.</summary>
    private void TakePaintedAside()
    {
        foreach (var painting in _aside)
        {
            if (painting is not null && painting.TryTake(out var painted) && painted is { } bitmap)
            {
                // A start afresh mid-painting leaves no stand-in, so a frame may have painted the drawing in place meanwhile:
                // that region is kept, rather than left in the atlas unused.
                using (bitmap)
                {
                    if (!_regions.ContainsKey(painting.Key))
                    {
                        _regions[painting.Key] = (_atlas.Add(bitmap.GetPixelSpan(), bitmap.Width, bitmap.Height), _frame);
                    }
                }
            }
        }
    }

    /// <summary>Starts on the drawing if nothing is painting it yet and there is a painter free; else it waits a frame.</summary>
    private void PaintAside((Sprite? Sprite, Glyph? Glyph, int Step) key, in QuadStyle style)
    {
        var free = -1;
        for (var i = 0; i < _aside.Length; i++)
        {
            if (_aside[i] is not { IsIdle: false } painting)
            {
                free = free < 0 ? i : free;
            }
            else if (painting.Key == key)
            {
                return;
            }
        }

        if (free >= 0)
        {
            (_aside[free] ??= new AsidePainting(this)).Start(key, style);
        }
    }

    /// <summary>The nearest other step at which the drawing is in the atlas, the finer first; -1 if there is none.</summary>
    private int StandInStep((Sprite? Sprite, Glyph? Glyph, int Step) key)
    {
        for (var away = 1; away <= LargestStep; away++)
        {
            if (_regions.ContainsKey(key with { Step = key.Step + away }))
            {
                return key.Step + away;
            }

            if (key.Step - away >= 0 && _regions.ContainsKey(key with { Step = key.Step - away }))
            {
                return key.Step - away;
            }
        }

        return -1;
    }

    private bool IsWanted((Sprite? Sprite, Glyph? Glyph, int Step) key)
    {
        foreach (var wanted in _wanted)
        {
            if (wanted.Key == key)
            {
                return true;
            }
        }

        return false;
    }

    private static int StepFor(in QuadStyle style, float side) => style switch
    {
        { Sprite: null, Glyph: null } => 0,
        // A model costs a whole render each time, so it comes in fewer sizes.
        { Sprite: not (null or VectorSprite) } => StepFor(MathF.Max(side, SmallestModelSide)) / 2 * 2,
        { Sprite: VectorSprite { IsSoft: true, Size: var size } } =>
            Math.Min(StepFor(side), StepOf(MathF.Max(size.X, size.Y))),
        _ => StepFor(side),
    };

    private static int StepFor(float side) => side < LargestOversampledSide ? StepOf(side) + 1 : StepOf(side);

    private static int StepOf(float side) => (int)MathF.Ceiling(2 * MathF.Log2(float.Clamp(side, SmallestSide, Atlas.MaxSide)));

    private TextureRegion Rasterise(in QuadStyle style, int step)
    {
        var (width, height) = PixelsOf(style, step);
        if (style.Sprite is not (null or VectorSprite))
        {
            return _atlas.Add(paintOtherSprite(style.Sprite, width, height), width, height);
        }

        using var bitmap = NewBitmap(style, width, height, out var canvas);
        using (canvas)
        {
            if (style.Glyph is { } glyph)
            {
                _typeface.Paint(canvas, glyph);
            }
            else if (style.Sprite is VectorSprite sprite)
            {
                Paint(canvas, sprite);
            }
        }

        return _atlas.Add(bitmap.GetPixelSpan(), width, height);
    }

    private static (int Width, int Height) PixelsOf(in QuadStyle style, int step)
    {
        var shape = style.PictureSize;
        var size = shape / MathF.Max(shape.X, shape.Y) * MathF.Min(MathF.Pow(2, step / 2f), Atlas.MaxSide);
        return (Math.Max(1, (int)MathF.Round(size.X)), Math.Max(1, (int)MathF.Round(size.Y)));
    }

    /// <summary>A clear bitmap, or plain white for no sprite nor glyph, and a canvas on it scaled to the picture's shape.</summary>
    private static SKBitmap NewBitmap(in QuadStyle style, int width, int height, out SKCanvas canvas)
    {
        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        canvas = new SKCanvas(bitmap);
        canvas.Clear(style is { Sprite: null, Glyph: null } ? SKColors.White : SKColors.Transparent);
        canvas.Scale(width / style.PictureSize.X, height / style.PictureSize.Y);
        return bitmap;
    }

    /// <summary>
    /// A drawing's picture, on any thread; null for a drawing that is not well-formed, which the game's thread reports.
    /// </summary>
    internal SKBitmap? TryPaint(in QuadStyle style, int step)
    {
        if (DrawingOf((VectorSprite)style.Sprite!) is not { } picture)
        {
            return null;
        }

        var (width, height) = PixelsOf(style, step);
        var bitmap = NewBitmap(style, width, height, out var canvas);
        using (canvas)
        {
            canvas.DrawPicture(picture);
        }

        return bitmap;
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
