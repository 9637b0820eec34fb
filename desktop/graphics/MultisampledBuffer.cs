using HushPatrol.Desktop.Window;
using Silk.NET.OpenGL;

namespace HushPatrol.Desktop.Graphics;

/// <summary>
/// The sprites are drawn among the samples too, against their depth, and all is then resolved onto the surface: a resolve into
/// a framebuffer of another format, as the window's may be, is an error, so this buffer never draws straight.
/// </summary>
internal sealed class MultisampledBuffer : SceneBuffer
{
    private const uint Samples = 4;

    public MultisampledBuffer(GL gl, PixelSize size)
        : base(gl, size)
    {
        MeshFramebuffer = gl.GenFramebuffer();
        Attach(InternalFormat.Rgba8, Samples, FramebufferAttachment.ColorAttachment0, MeshFramebuffer);
        Attach(InternalFormat.DepthComponent24, Samples, FramebufferAttachment.DepthAttachment, MeshFramebuffer);
    }

    public override bool DrawsStraight => false;

    protected override uint MeshFramebuffer { get; }

    public override PictureTarget EndMeshes(in PictureTarget target) => new(MeshFramebuffer, 0, 0, Size);

    public override void End(in PictureTarget target)
    {
        Gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, MeshFramebuffer);
        Gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, target.Framebuffer);
        Gl.Copy(Size, ClearBufferMask.ColorBufferBit, target.Left, target.Bottom);
        target.Bind(Gl);
    }

    public override void Dispose()
    {
        Gl.DeleteFramebuffer(MeshFramebuffer);
        base.Dispose();
    }
}
