using HushPatrol.Desktop.Window;
using Silk.NET.OpenGL;

namespace HushPatrol.Desktop.Graphics;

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

    protected override uint MeshFramebuffer { get; }

    public override void End()
    {
        Gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, MeshFramebuffer);
        Gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, Surface.Framebuffer);
        Gl.Copy(Size, ClearBufferMask.ColorBufferBit);
    }

    public override void Dispose()
    {
        Gl.DeleteFramebuffer(MeshFramebuffer);
        base.Dispose();
    }
}
