using Silk.NET.OpenGL;

namespace HushPatrol.Desktop.Graphics;

/// <summary>
/// The variants of the surface shader, each compiled when first needed, so that a draw pays only for the light it gets.
/// </summary>
internal sealed class SurfacePrograms(GL gl, GraphicsQuality quality) : IDisposable
{
    private readonly Dictionary<(bool HasShadows, bool HasLamps), MeshProgram> _lit = [];
    private readonly MeshProgram _unlit = new(gl, "unlit");

    public MeshProgram For(MeshInstance instance, bool hasShadows, bool hasLamps)
    {
        if (instance.Material is { Unlit: true })
        {
            return _unlit;
        }

        // The first draw of a stage takes the variant with lamps whether it needs it or not: drivers finish compiling
        // on first use, and that stall belongs behind the shutter, not on the first muzzle flash.
        hasLamps |= !_lit.ContainsKey((hasShadows, true));
        if (!_lit.TryGetValue((hasShadows, hasLamps), out var program))
        {
            program = new MeshProgram(
                gl,
                "lit",
                hasShadows ? "SHADOWS" : "NO_SHADOWS",
                hasLamps ? "LAMPS" : "NO_LAMPS",
                quality.BlursShadows ? "BLUR" : "NO_BLUR");
            _lit[(hasShadows, hasLamps)] = program;
        }

        return program;
    }

    public void Dispose()
    {
        _unlit.Dispose();
        foreach (var program in _lit.Values)
        {
            program.Dispose();
        }
    }
}
