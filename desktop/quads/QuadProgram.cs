/*
 * Links the quad shaders, with the header going before the fragment source alone, and finds the
 * uniforms once. QuadBatch makes one program per header and calls Use whenever a run needs another
 * than the last.
 */
using HushPatrol.Desktop.Graphics;
using Silk.NET.OpenGL;

namespace HushPatrol.Desktop.Quads;

/// <summary>The quads' shaders, with what comes before their source.</summary>
internal sealed class QuadProgram : IDisposable
{
    /// <summary>Where the variant that tests the scene's depth reads it.</summary>
    public const TextureUnit DepthUnit = TextureUnit.Texture1;

    private readonly ShaderProgram _program;
    private readonly int _viewProjection;
    private readonly int _origin;

    public QuadProgram(GL gl, string header)
    {
        _program = new ShaderProgram(gl, ShaderProgram.Source("quad.vert"), header + ShaderProgram.Source("quad.frag"));
        _viewProjection = _program.Locate("uViewProjection");
        _origin = _program.Locate("uOrigin");
        _program.Use();
        // A sampler takes the unit's index, here 1, not its enum value. The program keeps it, so
        // once is enough, but it must be in use first.
        _program.Set(_program.Locate("uSceneDepth"), DepthUnit - TextureUnit.Texture0);
    }

    public void Use(in Matrix4x4 viewProjection, in PictureTarget target)
    {
        _program.Use();
        _program.Set(_viewProjection, viewProjection);
        _program.Set(_origin, target.Left, target.Bottom);
    }

    public void Dispose() => _program.Dispose();
}
