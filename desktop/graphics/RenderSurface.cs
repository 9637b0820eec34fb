using HushPatrol.Desktop.Window;
using Silk.NET.OpenGL;

namespace HushPatrol.Desktop.Graphics;

/// <summary>A premultiplied RGBA texture that can be drawn to.</summary>
public sealed unsafe class RenderSurface : IDisposable
{
    private readonly GL _gl;

    /// <summary>Leaves its framebuffer and its texture bound.</summary>
    public RenderSurface(GL gl, PixelSize size)
    {
        _gl = gl;
        Size = size;
        Texture = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, Texture);
        gl.TexImage2D(
            TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)size.Width, (uint)size.Height, 0,
            PixelFormat.Rgba, PixelType.UnsignedByte, null);
        gl.SampleSmoothly();
        Framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Framebuffer);
        gl.FramebufferTexture2D(
            FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D, Texture, 0);
    }

    public PixelSize Size { get; }

    public uint Texture { get; }

    public uint Framebuffer { get; }

    /// <summary>Four bytes a pixel, top row first.</summary>
    public byte[] ReadPixels() => ReadPixels(_gl, Framebuffer, Size);

    /// <summary>Four bytes a pixel, top row first, of any framebuffer from its bottom left: the window's is 0.</summary>
    public static byte[] ReadPixels(GL gl, uint framebuffer, PixelSize size)
    {
        var rowLength = size.Width * 4;
        var pixels = new byte[rowLength * size.Height];
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, framebuffer);
        gl.ReadPixels(0, 0, (uint)size.Width, (uint)size.Height, PixelFormat.Rgba, PixelType.UnsignedByte, pixels.AsSpan());

        // The driver gives the bottom row first. Turned in place, a model sprite's picture costs no copies.
        var spare = new byte[rowLength];
        for (var (top, bottom) = (0, size.Height - 1); top < bottom; top++, bottom--)
        {
            var upper = pixels.AsSpan(top * rowLength, rowLength);
            var lower = pixels.AsSpan(bottom * rowLength, rowLength);
            upper.CopyTo(spare);
            lower.CopyTo(upper);
            spare.CopyTo(lower);
        }

        return pixels;
    }

    public void Dispose()
    {
        _gl.DeleteFramebuffer(Framebuffer);
        _gl.DeleteTexture(Texture);
    }
}
