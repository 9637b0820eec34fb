using System.Runtime.InteropServices;
using HushPatrol.Desktop.Graphics;
using Silk.NET.OpenGL;

namespace HushPatrol.Desktop.Quads;

/// <summary>
/// Where a picture lies: its own (0, 0) at <paramref name="Origin"/>, its (1, 1) at the sum of both vectors; on that
/// <paramref name="Layer"/> of a layered texture, or on a plain texture for none.
/// </summary>
internal readonly record struct TextureRegion(uint Texture, Vector2 Origin, Vector2 Extent, int Layer = TextureRegion.Flat)
{
    public const int Flat = -1;

    public bool IsLayered => Layer != Flat;
}

/// <summary>
/// Pictures packed into as many pages as they need, which are the layers of one texture: however they are spread, the
/// quads that show them can be drawn together.
/// </summary>
internal sealed class Atlas(GL gl) : IDisposable
{
    /// <summary>The longest side of a picture that fits.</summary>
    public const int MaxSide = PageSide - 2;

    private const int PageSide = 2048;

    private readonly List<SkylinePacker> _pages = [];
    private uint _texture;

    public int PageCount => _pages.Count;

    /// <summary>How much of the last page has been taken, from 0 to 1.</summary>
    public float LastPageUse => _pages.Count == 0 ? 0 : _pages[^1].Height;

    /// <summary>Stores premultiplied RGBA pixels, top row first.</summary>
    public unsafe TextureRegion Add(ReadOnlySpan<byte> pixels, int width, int height)
    {
        var (layer, x, y) = Place(width + 2, height + 2);
        gl.BindTexture(TextureTarget.Texture2DArray, _texture);

        // Outside the managed heap, where a large picture would bring on a full collection.
        var count = (width + 2) * (height + 2);
        var framed = NativeMemory.Alloc((nuint)count, sizeof(uint));
        CopyWithRepeatedEdge(MemoryMarshal.Cast<byte, uint>(pixels), new Span<uint>(framed, count), width, height);
        gl.TexSubImage3D(
            TextureTarget.Texture2DArray, 0, x, y, layer, (uint)width + 2, (uint)height + 2, 1,
            PixelFormat.Rgba, PixelType.UnsignedByte, framed);
        NativeMemory.Free(framed);
        return new TextureRegion(
            _texture, new Vector2(x + 1, y + 1 + height) / PageSide, new Vector2(width, -height) / PageSide, layer);
    }

    public void Clear()
    {
        gl.DeleteTexture(_texture);
        _texture = 0;
        _pages.Clear();
    }

    public void Dispose() => Clear();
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

    private (int Layer, int X, int Y) Place(int width, int height)
    {
        for (var i = 0; ; i++)
        {
            if (i == _pages.Count)
            {
                AddPage();
            }

            if (_pages[i].TryPlace(width, height, out var corner))
            {
                return (i, corner.X, corner.Y);
            }
        }
    }

    /// <summary>
    /// A texture's layers are set when its storage is, which loses what it held. So a new page means copying the old ones
    /// aside and back, once or twice in a whole campaign, and the regions found earlier stay good.
    /// </summary>
    private void AddPage()
    {
        if (_texture == 0)
        {
            _texture = gl.GenTexture();
            Allocate(_texture, 1);
        }
        else
        {
            var aside = gl.GenTexture();
            Allocate(aside, _pages.Count);
            CopyPages(_texture, aside);
            Allocate(_texture, _pages.Count + 1);
            CopyPages(aside, _texture);
            gl.DeleteTexture(aside);
        }

        _pages.Add(new SkylinePacker(PageSide));
    }

    private unsafe void Allocate(uint texture, int pages)
    {
        gl.BindTexture(TextureTarget.Texture2DArray, texture);
        gl.TexImage3D(
            TextureTarget.Texture2DArray, 0, InternalFormat.Rgba8, PageSide, PageSide, (uint)pages, 0,
            PixelFormat.Rgba, PixelType.UnsignedByte, null);
        gl.SampleSmoothly(TextureTarget.Texture2DArray);
    }

    /// <summary>Each of the pages so far, from one texture into the other. It keeps the framebuffer bound for reading.</summary>
    private void CopyPages(uint from, uint to)
    {
        var reading = (uint)gl.GetInteger(GetPName.ReadFramebufferBinding);
        var copier = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, copier);
        gl.BindTexture(TextureTarget.Texture2DArray, to);
        for (var page = 0; page < _pages.Count; page++)
        {
            gl.FramebufferTextureLayer(
                FramebufferTarget.ReadFramebuffer, FramebufferAttachment.ColorAttachment0, from, 0, page);
            gl.CopyTexSubImage3D(TextureTarget.Texture2DArray, 0, 0, 0, page, 0, 0, PageSide, PageSide);
        }

        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, reading);
        gl.DeleteFramebuffer(copier);
    }
}
