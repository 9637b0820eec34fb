using System.Runtime.InteropServices;
using HushPatrol.Desktop.Graphics;
using Silk.NET.OpenGL;

namespace HushPatrol.Desktop.Quads;

/// <summary>Where a picture lies: its own (0, 0) at <paramref name="Origin"/>, its (1, 1) at the sum of both vectors.</summary>
/// <param name="IsOpaque">Every pixel of it is fully covered, so that nothing behind it shows through.</param>
internal readonly record struct TextureRegion(uint Texture, Vector2 Origin, Vector2 Extent, bool IsOpaque = false);

/// <summary>
/// Pictures packed into as many textures as they need. The first is large; those after it hold only what overflowed it, until
/// the owner packs all afresh, so they start small: a software driver keeps every texel of a texture in memory.
/// </summary>
internal sealed class Atlas(GL gl) : IDisposable
{
    /// <summary>The longest side of a picture that fits.</summary>
    public const int MaxSide = PageSide - 2;

    private const int PageSide = 2048;
    private const int OverflowSide = 1024;

    private readonly List<(uint Texture, int Side, SkylinePacker Packer)> _pages = [];

    public int PageCount => _pages.Count;

    /// <summary>How much of the last page has been taken, from 0 to 1.</summary>
    public float LastPageUse => _pages.Count == 0 ? 0 : _pages[^1].Packer.Height;

    /// <summary>Stores premultiplied RGBA pixels, top row first.</summary>
    public unsafe TextureRegion Add(ReadOnlySpan<byte> pixels, int width, int height)
    {
        // Outside the managed heap, where a large picture would bring on a full collection.
        var count = (width + 2) * (height + 2);
        var framed = (uint*)NativeMemory.Alloc((nuint)count, sizeof(uint));
        CopyWithRepeatedEdge(MemoryMarshal.Cast<byte, uint>(pixels), new Span<uint>(framed, count), width, height);
        var region = Upload(framed, width, height, IsOpaque(pixels));
        NativeMemory.Free(framed);
        return region;
    }

    /// <summary>
    /// Makes all the room free again. The first page's texture is kept and drawn over: made anew, it would be cleared in
    /// full, and the driver could hold both until its last draw from the old one is done.
    /// </summary>
    public void Clear()
    {
        foreach (var page in _pages.Skip(1))
        {
            gl.DeleteTexture(page.Texture);
        }

        if (_pages.Count > 0)
        {
            _pages.RemoveRange(1, _pages.Count - 1);
            _pages[0] = _pages[0] with { Packer = new SkylinePacker(PageSide) };
        }
    }

    /// <summary>
    /// Makes all the room free again but for the given pictures, which are packed afresh and replaced by where they now lie.
    /// They are copied, not painted again, as a frame has no time to paint all that it shows.
    /// </summary>
    public unsafe void Repack(Span<TextureRegion> kept)
    {
        var first = _pages.Count > 0 ? _pages[0].Texture : 0;
        var sources = new uint[kept.Length];
        var framed = new (int X, int Y, int Width, int Height)[kept.Length];
        var copies = new nint[kept.Length];
        var order = new int[kept.Length];
        for (var i = 0; i < kept.Length; i++)
        {
            (sources[i], framed[i], order[i]) = (kept[i].Texture, FramedRectOf(kept[i]), i);
        }

        // Tallest first, as the packer wastes least that way.
        Array.Sort(order, (a, b) => framed[b].Height.CompareTo(framed[a].Height));
        var readBinding = (uint)gl.GetInteger(GetPName.ReadFramebufferBinding);
        var framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, framebuffer);
        var attached = 0u;
        void Read(int i)
        {
            if (sources[i] != attached)
            {
                attached = sources[i];
                gl.FramebufferTexture2D(
                    FramebufferTarget.ReadFramebuffer, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D,
                    attached, 0);
            }

            var (x, y, width, height) = framed[i];
            copies[i] = (nint)NativeMemory.Alloc((nuint)(width * height), sizeof(uint));
            gl.ReadPixels(x, y, (uint)width, (uint)height, PixelFormat.Rgba, PixelType.UnsignedByte, (void*)copies[i]);
        }

        // The other pages go, so what they hold is read first. On the first, a picture is read only just before another
        // is written over it, which holds far fewer in memory at once than reading them all.
        for (var i = 0; i < kept.Length; i++)
        {
            if (sources[i] != first)
            {
                Read(i);
            }
        }

        Clear();
        var isWritten = new bool[kept.Length];
        foreach (var i in order)
        {
            var (_, _, width, height) = framed[i];
            var (texture, side, x, y) = Place(width, height);
            for (var other = 0; texture == first && other < kept.Length; other++)
            {
                if (copies[other] == 0 && !isWritten[other] && sources[other] == first
                    && Overlap(framed[other], (x, y, width, height)))
                {
                    Read(other);
                }
            }

            if (copies[i] == 0)
            {
                Read(i);
            }

            kept[i] = Write((uint*)copies[i], texture, side, x, y, width - 2, height - 2, kept[i].IsOpaque);
            NativeMemory.Free((void*)copies[i]);
            (copies[i], isWritten[i]) = (0, true);
        }

        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, readBinding);
        gl.DeleteFramebuffer(framebuffer);
    }

    public void Dispose()
    {
        Clear();
        if (_pages.Count > 0)
        {
            gl.DeleteTexture(_pages[0].Texture);
            _pages.Clear();
        }
    }

    /// <summary>Places a picture that already has its repeated edge, the frame round it.</summary>
    private unsafe TextureRegion Upload(uint* framed, int width, int height, bool isOpaque)
    {
        var (texture, side, x, y) = Place(width + 2, height + 2);
        return Write(framed, texture, side, x, y, width, height, isOpaque);
    }

    private unsafe TextureRegion Write(uint* framed, uint texture, int side, int x, int y, int width, int height, bool isOpaque)
    {
        gl.BindTexture(TextureTarget.Texture2D, texture);
        gl.TexSubImage2D(
            TextureTarget.Texture2D, 0, x, y, (uint)width + 2, (uint)height + 2,
            PixelFormat.Rgba, PixelType.UnsignedByte, framed);
        return new TextureRegion(
            texture, new Vector2(x + 1, y + 1 + height) / side, new Vector2(width, -height) / side, isOpaque);
    }

    private static bool Overlap((int X, int Y, int Width, int Height) a, (int X, int Y, int Width, int Height) b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    /// <summary>The texels of a region that <see cref="Upload"/> made, with its frame.</summary>
    private (int X, int Y, int Width, int Height) FramedRectOf(TextureRegion region)
    {
        var side = _pages.Find(page => page.Texture == region.Texture).Side;
        var (width, height) = ((int)MathF.Round(region.Extent.X * side), (int)MathF.Round(-region.Extent.Y * side));
        var (x, y) = ((int)MathF.Round(region.Origin.X * side) - 1, (int)MathF.Round(region.Origin.Y * side) - 1 - height);
        return (x, y, width + 2, height + 2);
    }

    private static bool IsOpaque(ReadOnlySpan<byte> pixels)
    {
        for (var alpha = 3; alpha < pixels.Length; alpha += 4)
        {
            if (pixels[alpha] != byte.MaxValue)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Filtering at a picture's rim must find more of that picture, not its neighbour.</summary>
    private static void CopyWithRepeatedEdge(ReadOnlySpan<uint> pixels, Span<uint> framed, int width, int height)
    {
        for (var y = 0; y < height + 2; y++)
        {
            var source = pixels.Slice(Math.Clamp(y - 1, 0, height - 1) * width, width);
            var row = framed.Slice(y * (width + 2), width + 2);
            source.CopyTo(row[1..]);
            (row[0], row[^1]) = (source[0], source[^1]);
        }
    }

    private (uint Texture, int Side, int X, int Y) Place(int width, int height)
    {
        for (var i = 0; ; i++)
        {
            if (i == _pages.Count)
            {
                var side = i == 0 || Math.Max(width, height) > OverflowSide ? PageSide : OverflowSide;
                _pages.Add((CreatePage(side), side, new SkylinePacker(side)));
            }

            if (_pages[i].Packer.TryPlace(width, height, out var corner))
            {
                return (_pages[i].Texture, _pages[i].Side, corner.X, corner.Y);
            }
        }
    }

    private unsafe uint CreatePage(int side)
    {
        var texture = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, texture);
        gl.TexImage2D(
            TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)side, (uint)side, 0,
            PixelFormat.Rgba, PixelType.UnsignedByte, null);
        gl.SampleSmoothly();
        return texture;
    }
}
