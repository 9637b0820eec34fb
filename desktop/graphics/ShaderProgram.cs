using Silk.NET.OpenGL;

namespace HushPatrol.Desktop.Graphics;

/// <summary>A linked pair of GLSL 3.30 shaders. The setters act on the program in use.</summary>
public sealed unsafe class ShaderProgram : IDisposable
{
    private const string VersionLine = "#version 330 core\n";

    private readonly GL _gl;
    private readonly uint _handle;

    /// <summary>A source that names no version gets <c>#version 330 core</c>.</summary>
    /// <exception cref="InvalidOperationException">The driver rejects a shader; the message holds its log.</exception>
    public ShaderProgram(GL gl, string vertexSource, string fragmentSource)
    {
        _gl = gl;
        _handle = gl.CreateProgram();
        Attach(ShaderType.VertexShader, vertexSource);
        Attach(ShaderType.FragmentShader, fragmentSource);
        gl.LinkProgram(_handle);
        if (gl.GetProgram(_handle, ProgramPropertyARB.LinkStatus) == 0)
        {
            throw new InvalidOperationException($"Shaders don't link: {gl.GetProgramInfoLog(_handle)}");
        }
    }

    /// <summary>The text of a file in the shaders folder.</summary>
    public static string Source(string file)
    {
        using var reader = new StreamReader(typeof(ShaderProgram).Assembly.GetManifestResourceStream(file)!);
        return reader.ReadToEnd();
    }

    public void Use() => _gl.UseProgram(_handle);

    /// <summary>Allocates, so keep the result. It is -1, which the setters ignore, for a uniform that isn't used.</summary>
    public int Locate(string uniform) => _gl.GetUniformLocation(_handle, uniform);

    public void Set(int location, int value) => _gl.Uniform1(location, value);

    public void Set(int location, int x, int y) => _gl.Uniform2(location, x, y);

    public void Set(int location, float value) => _gl.Uniform1(location, value);

    public void Set(int location, Vector3 value) => _gl.Uniform3(location, value.X, value.Y, value.Z);

    public void Set(int location, Vector4 value) => _gl.Uniform4(location, value.X, value.Y, value.Z, value.W);

    /// <summary>In the shader, <c>matrix * point</c> then equals <see cref="Vector4.Transform(Vector4, Matrix4x4)"/>.</summary>
    public void Set(int location, Matrix4x4 value) => _gl.UniformMatrix4(location, 1, false, (float*)&value);

    public void Set(int location, ReadOnlySpan<Vector4> values)
    {
        fixed (Vector4* first = values)
        {
            _gl.Uniform4(location, (uint)values.Length, (float*)first);
        }
    }

    public void Dispose() => _gl.DeleteProgram(_handle);

    private void Attach(ShaderType type, string source)
    {
        var shader = _gl.CreateShader(type);
        _gl.ShaderSource(shader, source.StartsWith("#version", StringComparison.Ordinal) ? source : VersionLine + source);
        _gl.CompileShader(shader);
        if (_gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
        {
            throw new InvalidOperationException($"{type} doesn't compile: {_gl.GetShaderInfoLog(shader)}");
        }

        _gl.AttachShader(_handle, shader);
        _gl.DeleteShader(shader);
    }
}
