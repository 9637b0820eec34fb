using HushPatrol.Desktop.Window;
using Silk.NET.OpenGL;

namespace HushPatrol.Desktop.Graphics;

/// <summary>The multisampled colour and depth that a camera draws to, before they are resolved into a surface.</summary>
internal sealed class SceneBuffer : IDisposable
{
    private const uint Samples = 4;

    private readonly GL _gl;
    private readonly uint _framebuffer;
    private readonly uint _color;
    private readonly uint _depth;

    public SceneBuffer(GL gl, PixelSize size)
    {
        _gl = gl;
        Surface = new RenderSurface(gl, size);
        _framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, _framebuffer);
        _color = Attach(InternalFormat.Rgba8, FramebufferAttachment.ColorAttachment0);
        _depth = Attach(InternalFormat.DepthComponent24, FramebufferAttachment.DepthAttachment);
    }

    /// <summary>Holds the picture after <see cref="Resolve"/>.</summary>
    public RenderSurface Surface { get; }

    public PixelSize Size => Surface.Size;

    public void Begin(Color background) => Begin(_framebuffer, background);

    /// <summary>Starts a picture straight on the surface, with no depth and nothing to resolve: enough where there are no meshes.</summary>
    public void BeginFlat(Color background) => Begin(Surface.Framebuffer, background);

    /// <summary>Leaves the surface bound for drawing.</summary>
    public void Resolve()
    {
        _gl.Disable(EnableCap.ScissorTest);
        _gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, _framebuffer);
        _gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, Surface.Framebuffer);
        _gl.Copy(Size, ClearBufferMask.ColorBufferBit);
    }

    public void Dispose()
    {
        _gl.DeleteFramebuffer(_framebuffer);
        _gl.DeleteRenderbuffer(_color);
        _gl.DeleteRenderbuffer(_depth);
        Surface.Dispose();
    }

    private void Begin(uint framebuffer, Color background)
    {
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        _gl.Viewport(0, 0, (uint)Size.Width, (uint)Size.Height);
        _gl.UseOpaqueState();
        _gl.Clear(background, ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
    }

    private uint Attach(InternalFormat format, FramebufferAttachment attachment)
    {
        var buffer = _gl.GenRenderbuffer();
        _gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, buffer);
        _gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, Samples, format, (uint)Size.Width, (uint)Size.Height);
        _gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, attachment, RenderbufferTarget.Renderbuffer, buffer);
        return buffer;
    }
}
