using HushPatrol.Engine.Rendering;
using SkiaSharp;

namespace HushPatrol.Desktop.Quads;

/// <summary>
/// One drawing at a time, painted on a pool thread while the frames go on. It is made once and used again, so that a
/// drawing that swells step by step costs no more memory than painting each step in its frame did.
/// </summary>
internal sealed class AsidePainting(PictureCache pictures) : IThreadPoolWorkItem
{
    private const int Idle = 0, Painting = 1, Done = 2;

    private QuadStyle _style;
    private SKBitmap? _bitmap;
    private int _state;

    /// <summary>What is being painted or waits to be taken; meaningless while <see cref="IsIdle"/>.</summary>
    public (Sprite? Sprite, Glyph? Glyph, int Step) Key { get; private set; }

    public bool IsIdle => Volatile.Read(ref _state) == Idle;

    public void Start((Sprite? Sprite, Glyph? Glyph, int Step) key, in QuadStyle style)
    {
        (Key, _style, _state) = (key, style, Painting);
        ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
    }

    /// <summary>The picture, once it is painted, which the caller then owns; null while it is not, or if it could not be.</summary>
    public bool TryTake(out SKBitmap? bitmap)
    {
        bitmap = null;
        if (Volatile.Read(ref _state) != Done)
        {
            return false;
        }

        (bitmap, _bitmap, _style) = (_bitmap, null, default);
        Volatile.Write(ref _state, Idle);
        return true;
    }

    /// <summary>Waits for a painting under way, and lets go of what it made.</summary>
    public void Cancel()
    {
        SpinWait.SpinUntil(() => Volatile.Read(ref _state) != Painting);
        if (TryTake(out var bitmap))
        {
            bitmap?.Dispose();
        }
    }

    void IThreadPoolWorkItem.Execute()
    {
        _bitmap = pictures.TryPaint(_style, Key.Step);
        Volatile.Write(ref _state, Done);
    }
}
