using HushPatrol.Desktop.Window;
using Silk.NET.OpenGL;

namespace HushPatrol.Desktop.Graphics;

/// <summary>
/// Smooths the meshes with a filter on their way to the target. Sprites and text come after it, tested against the meshes'
/// depth in their shader, and so stay sharp; the target needs no depth of its own, which the window's lacks.
/// </summary>
internal sealed class FilteredBuffer : SceneBuffer
{
    private readonly EdgeFilter _filter;
    private readonly RenderSurface _jagged;
    private readonly uint _depth;

    public unsafe FilteredBuffer(GL gl, PixelSize size, EdgeFilter filter)
        : base(gl, size)
    {
        (_filter, _jagged) = (filter, new RenderSurface(gl, size));
        _depth = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, _depth);
        gl.TexImage2D(
            TextureTarget.Texture2D, 0, InternalFormat.DepthComponent24, (uint)size.Width, (uint)size.Height, 0,
            PixelFormat.DepthComponent, PixelType.UnsignedInt, null);

        // Read texel for pixel, and complete without levels of detail.
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)TextureMinFilter.Nearest);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)TextureMagFilter.Nearest);
        gl.FramebufferTexture2D(
            FramebufferTarget.Framebuffer, FramebufferAttachment.DepthAttachment, TextureTarget.Texture2D, _depth, 0);
    }

    public override bool DrawsStraight => true;

    public override uint SpriteDepth => _depth;

    protected override uint MeshFramebuffer => _jagged.Framebuffer;

    public override PictureTarget EndMeshes(in PictureTarget target)
    {
        target.Bind(Gl);
        _filter.Draw(_jagged, target);
        return target;
    }

    public override void Dispose()
    {
        _jagged.Dispose();
        Gl.DeleteTexture(_depth);
        base.Dispose();
    }
}
