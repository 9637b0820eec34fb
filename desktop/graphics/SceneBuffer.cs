using HushPatrol.Desktop.Window;
using Silk.NET.OpenGL;

namespace HushPatrol.Desktop.Graphics;

/// <summary>
/// What a camera draws to, and how its edges get smoothed. A picture is <see cref="Begin"/>, the meshes, <see cref="EndMeshes"/>,
/// the sprites, <see cref="End"/>; then it is on the surface, which is left bound.
/// </summary>
internal abstract class SceneBuffer(GL gl, PixelSize size) : IDisposable
{
    private readonly List<uint> _attachments = [];

    public RenderSurface Surface { get; } = new(gl, size);
    public PixelSize Size => Surface.Size;

    protected GL Gl { get; } = gl;
    protected abstract uint MeshFramebuffer { get; }

    public void Begin(Color background) => Clear(MeshFramebuffer, background);

    /// <summary>Starts a picture without meshes straight on the surface. It needs no ending.</summary>
    public void BeginFlat(Color background) => Clear(Surface.Framebuffer, background);

    public virtual void EndMeshes()
    {
    }

    public virtual void End()
    {
    }

    public virtual void Dispose()
    {
        _attachments.ForEach(Gl.DeleteRenderbuffer);
        Surface.Dispose();
    }

    /// <summary>Makes a buffer of the picture's size and attaches it to each framebuffer.</summary>
    protected void Attach(
        InternalFormat format, uint samples, FramebufferAttachment attachment, params ReadOnlySpan<uint> framebuffers)
    {
        var buffer = Gl.GenRenderbuffer();
        _attachments.Add(buffer);
        Gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, buffer);
        Gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, samples, format, (uint)Size.Width, (uint)Size.Height);
        foreach (var framebuffer in framebuffers)
        {
            Gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
            Gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, attachment, RenderbufferTarget.Renderbuffer, buffer);
        }
    }

    private void Clear(uint framebuffer, Color background)
    {
        Gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        Gl.Viewport(0, 0, (uint)Size.Width, (uint)Size.Height);
        Gl.UseOpaqueState();
        Gl.Clear(background, ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
    }
}
