using HushPatrol.Desktop.Window;
using Silk.NET.OpenGL;

namespace HushPatrol.Desktop.Graphics;

/// <summary>
/// Smooths the meshes with a filter. Sprites and text come after it, against the same depth, and so stay sharp.
/// </summary>
internal sealed class FilteredBuffer : SceneBuffer
{
    private readonly EdgeFilter _filter;
    private readonly RenderSurface _jagged;

    public FilteredBuffer(GL gl, PixelSize size, EdgeFilter filter)
        : base(gl, size)
    {
        (_filter, _jagged) = (filter, new RenderSurface(gl, size));
        Attach(
            InternalFormat.DepthComponent24, samples: 0, FramebufferAttachment.DepthAttachment,
            _jagged.Framebuffer, Surface.Framebuffer);
    }

    protected override uint MeshFramebuffer => _jagged.Framebuffer;

    public override void EndMeshes()
    {
        Gl.BindFramebuffer(FramebufferTarget.Framebuffer, Surface.Framebuffer);
        _filter.Draw(_jagged);
    }

    public override void Dispose()
    {
        _jagged.Dispose();
        base.Dispose();
    }
}
