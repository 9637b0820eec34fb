using Silk.NET.OpenGL;

namespace HushPatrol.Desktop.Graphics;

/// <summary>Takes the stairs out of a picture's edges by blurring along them, never across.</summary>
internal sealed class EdgeFilter : IDisposable
{
    private readonly GL _gl;
    private readonly ShaderProgram _program;
    private readonly uint _emptyLayout;
    private readonly int _origin;

    public EdgeFilter(GL gl)
    {
        _gl = gl;
        _program = new ShaderProgram(gl, ShaderProgram.Source("edges.vert"), ShaderProgram.Source("edges.frag"));
        _origin = _program.Locate("origin");
        _emptyLayout = gl.GenVertexArray();
    }

    /// <summary>Fills the target's rectangle, which must be bound, with the picture of its size.</summary>
    public void Draw(RenderSurface picture, in PictureTarget target)
    {
        _gl.UseOpaqueState();
        _gl.Disable(EnableCap.DepthTest);
        _gl.Disable(EnableCap.CullFace);
        _program.Use();
        _program.Set(_origin, target.Left, target.Bottom);
        _gl.BindTexture(TextureTarget.Texture2D, picture.Texture);
        _gl.BindVertexArray(_emptyLayout);
        _gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
    }

    public void Dispose()
    {
        _gl.DeleteVertexArray(_emptyLayout);
        _program.Dispose();
    }
}
