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
        var (texture, side, x, y) = Place(width + 2, height + 2);
        gl.BindTexture(TextureTarget.Texture2D, texture);

        // Outside the managed heap, where a large picture would bring on a full collection.
        var count = (width + 2) * (height + 2);
        var framed = NativeMemory.Alloc((nuint)count, sizeof(uint));
        CopyWithRepeatedEdge(MemoryMarshal.Cast<byte, uint>(pixels), new Span<uint>(framed, count), width, height);
        gl.TexSubImage2D(
            TextureTarget.Texture2D, 0, x, y, (uint)width + 2, (uint)height + 2,
            PixelFormat.Rgba, PixelType.UnsignedByte, framed);
        NativeMemory.Free(framed);
        return new TextureRegion(
            texture, new Vector2(x + 1, y + 1 + height) / side, new Vector2(width, -height) / side, IsOpaque(pixels));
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

    public void Dispose()
    {
        Clear();
        if (_pages.Count > 0)
        {
            gl.DeleteTexture(_pages[0].Texture);
            _pages.Clear();
        }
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
