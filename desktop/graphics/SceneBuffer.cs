using HushPatrol.Desktop.Window;
using Silk.NET.OpenGL;

namespace HushPatrol.Desktop.Graphics;

/// <summary>
/// What a camera draws to, and how its edges get smoothed. A picture is <see cref="Begin"/>, the meshes, <see cref="EndMeshes"/>,
/// the sprites, <see cref="End"/>; then it is on the target, which is left bound. The buffer's own surface is the usual target;
/// one that <see cref="DrawsStraight"/> can put its picture anywhere else of its size.
/// </summary>
internal abstract class SceneBuffer(GL gl, PixelSize size) : IDisposable
{
    private readonly List<uint> _attachments = [];

    public RenderSurface Surface { get; } = new(gl, size);
    public PixelSize Size => Surface.Size;

    /// <summary>Whether the picture can go to a target other than the surface without passing through it.</summary>
    public abstract bool DrawsStraight { get; }

    /// <summary>
    /// After <see cref="EndMeshes"/>, the meshes' depth for the sprites to test against, texel for pixel from the corner of
    /// where they are drawn; 0 when the framebuffer they are drawn into holds it.
    /// </summary>
    public virtual uint SpriteDepth => 0;

    protected GL Gl { get; } = gl;
    protected abstract uint MeshFramebuffer { get; }

    public void Begin(Color background)
    {
        Gl.BindFramebuffer(FramebufferTarget.Framebuffer, MeshFramebuffer);
        Gl.Viewport(0, 0, (uint)Size.Width, (uint)Size.Height);
        Gl.UseOpaqueState();
        Gl.Clear(background, ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
    }

    /// <summary>Starts a picture without meshes straight on the target. It needs no ending.</summary>
    public static void BeginFlat(GL gl, in PictureTarget target, Color background)
    {
        gl.UseOpaqueState();
        target.Clear(gl, background, ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
    }

    /// <returns>Where the sprites are to be drawn, which is left bound.</returns>
    public abstract PictureTarget EndMeshes(in PictureTarget target);

    public virtual void End(in PictureTarget target)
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
}
