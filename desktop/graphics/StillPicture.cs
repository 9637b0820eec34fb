using HushPatrol.Engine.Rendering;
using Silk.NET.OpenGL;

namespace HushPatrol.Desktop.Graphics;

/// <summary>A camera's last picture, kept to be shown again while what it sees hardly shows.</summary>
internal sealed class StillPicture(GL gl) : IDisposable
{
    private RenderSurface? _picture;
    private Camera? _camera;

    /// <summary>Puts the kept picture of the camera on the buffer's surface, which is left bound, if there is one.</summary>
    public bool TryShow(Camera camera, SceneBuffer buffer)
    {
        if (_camera != camera || _picture?.Size != buffer.Size)
        {
            return false;
        }

        buffer.BeginFlat(Color.Clear);
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, _picture.Framebuffer);
        gl.Copy(buffer.Size, ClearBufferMask.ColorBufferBit);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, buffer.Surface.Framebuffer);
        return true;
    }

    /// <summary>Keeps a copy of the picture just drawn on the buffer's surface, or lets go of the last.</summary>
    public void Keep(Camera camera, SceneBuffer buffer, bool isWanted)
    {
        if (!isWanted)
        {
            Forget();
            return;
        }

        if (_picture?.Size != buffer.Size)
        {
            _picture?.Dispose();
            _picture = new RenderSurface(gl, buffer.Size);
        }

        _camera = camera;
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, buffer.Surface.Framebuffer);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, _picture.Framebuffer);
        gl.Copy(buffer.Size, ClearBufferMask.ColorBufferBit);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, buffer.Surface.Framebuffer);
    }

    public void Forget() => _camera = null;

    public void Dispose() => _picture?.Dispose();
}
