using HushPatrol.Desktop.Window;
using Silk.NET.OpenGL;

namespace HushPatrol.Desktop.Graphics;

internal static class GlExtensions
{
    /// <summary>Makes the bound texture filter linearly and end at its edges.</summary>
    public static void SampleSmoothly(this GL gl)
    {
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)TextureMinFilter.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)TextureMagFilter.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)TextureWrapMode.ClampToEdge);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)TextureWrapMode.ClampToEdge);
    }

    /// <summary>Copies from the framebuffer bound for reading to the one bound for drawing, pixel for pixel.</summary>
    public static void Copy(this GL gl, PixelSize size, ClearBufferMask what, int left = 0, int bottom = 0)
    {
        var (width, height) = size;
        gl.Disable(EnableCap.ScissorTest);
        gl.BlitFramebuffer(0, 0, width, height, left, bottom, left + width, bottom + height, what, BlitFramebufferFilter.Nearest);
    }

    /// <summary>Clears to the premultiplied colour.</summary>
    public static void Clear(this GL gl, Color color, ClearBufferMask what)
    {
        gl.Disable(EnableCap.ScissorTest);
        gl.ClearColor(color.R * color.A, color.G * color.A, color.B * color.A, color.A);
        gl.Clear(what);
    }

    /// <summary>Sets all that another pass may have changed to what solid meshes need.</summary>
    public static void UseOpaqueState(this GL gl)
    {
        gl.Disable(EnableCap.Blend);
        gl.Disable(EnableCap.ScissorTest);
        gl.Enable(EnableCap.CullFace);
        gl.Enable(EnableCap.DepthTest);
        gl.DepthFunc(DepthFunction.Lequal);
        gl.DepthMask(true);
    }

    public static void Switch(this GL gl, EnableCap capability, bool on)
    {
        if (on)
        {
            gl.Enable(capability);
        }
        else
        {
            gl.Disable(capability);
        }
    }
}
