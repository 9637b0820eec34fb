using HushPatrol.Desktop.Window;
using HushPatrol.Engine.Rendering;
using Silk.NET.OpenGL;

namespace HushPatrol.Desktop.Graphics;

/// <summary>A camera's last picture, kept to be shown again while what it sees hardly shows.</summary>
internal sealed class StillPicture(GL gl) : IDisposable
{
    private RenderSurface? _picture;
    private Camera? _camera;

    /// <summary>Whether there is a picture of the camera at that size.</summary>
    public bool Has(Camera camera, PixelSize size) => _camera == camera && _picture?.Size == size;

    /// <summary>Puts the kept picture of the camera on the target, which is left bound, if there is one of its size.</summary>
    public bool TryShow(Camera camera, in PictureTarget target)
    {
        if (!Has(camera, target.Size))
        {
            return false;
        }

        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, _picture!.Framebuffer);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, target.Framebuffer);
        gl.Copy(target.Size, ClearBufferMask.ColorBufferBit, target.Left, target.Bottom);
        target.Bind(gl);
        return true;
    }

    /// <summary>Keeps a copy of the picture just drawn on the surface, or lets go of the last.</summary>
    public void Keep(Camera camera, RenderSurface surface, bool isWanted)
    {
        if (!isWanted)
        {
            Forget();
            return;
        }

        if (_picture?.Size != surface.Size)
        {
            _picture?.Dispose();
            _picture = new RenderSurface(gl, surface.Size);
        }

        _camera = camera;
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, surface.Framebuffer);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, _picture.Framebuffer);
        gl.Copy(surface.Size, ClearBufferMask.ColorBufferBit);
        PictureTarget.Of(surface).Bind(gl);
    }

    public void Forget() => _camera = null;

    public void Dispose() => _picture?.Dispose();
}
