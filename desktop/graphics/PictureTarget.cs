using HushPatrol.Desktop.Window;
using Silk.NET.OpenGL;

namespace HushPatrol.Desktop.Graphics;

/// <summary>
/// Where a picture is drawn: a framebuffer, and the rectangle in it, in pixels from the bottom left. A player's frame goes
/// straight into the window, inside its letterbox, which spares copying a whole screen from a surface of its own.
/// </summary>
public readonly record struct PictureTarget(uint Framebuffer, int Left, int Bottom, PixelSize Size)
{
    public static PictureTarget Of(RenderSurface surface) => new(surface.Framebuffer, 0, 0, surface.Size);

    /// <summary>A picture of the size at the letterbox's corner, as a copy into the window would put it.</summary>
    public static PictureTarget InWindow(in Letterbox letterbox, PixelSize size) => new(0, letterbox.Left, letterbox.Bottom, size);

    /// <summary>Binds the framebuffer for drawing and reading, and puts the viewport on the picture.</summary>
    public void Bind(GL gl)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Framebuffer);
        gl.Viewport(Left, Bottom, (uint)Size.Width, (uint)Size.Height);
    }

    /// <summary>Binds it, and clears the picture's rectangle alone to the premultiplied colour.</summary>
    public void Clear(GL gl, Color color, ClearBufferMask what)
    {
        Bind(gl);

        // In the window, the bars around the picture are left as they are.
        gl.Enable(EnableCap.ScissorTest);
        gl.Scissor(Left, Bottom, (uint)Size.Width, (uint)Size.Height);
        gl.ClearColor(color.R * color.A, color.G * color.A, color.B * color.A, color.A);
        gl.Clear(what);
        gl.Disable(EnableCap.ScissorTest);
    }
}
