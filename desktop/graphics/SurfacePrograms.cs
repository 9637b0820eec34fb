using Silk.NET.OpenGL;

namespace HushPatrol.Desktop.Graphics;

/// <summary>
/// The variants of the surface shader, each compiled when first needed, so that a draw pays only for the light it gets.
/// </summary>
internal sealed class SurfacePrograms(GL gl, GraphicsQuality quality) : IDisposable
{
    private readonly Dictionary<(bool HasShadows, LampShading Lamps), MeshProgram> _lit = [];
    private readonly MeshProgram _unlit = new(gl, "unlit");

    private enum LampShading
    {
        None,
        ForEachPixel,

        /// <summary>
        /// For a figure and what it carries, whose triangles are a few pixels wide: light worked out at their corners looks
        /// the same, and spares a software rasteriser the lamps on every pixel of each of these tiny triangles.
        /// </summary>
        ForEachVertex,
    }

    public MeshProgram For(MeshInstance instance, bool hasShadows, bool hasLamps)
    {
        if (instance.Material is { Unlit: true })
        {
            return _unlit;
        }

        // The first draw of a stage takes the variant with lamps whether it needs it or not: drivers finish compiling
        // on first use, and that stall belongs behind the shutter, not on the first muzzle flash.
        var lamps = instance.IsFigure || instance.IsCarried ? LampShading.ForEachVertex : LampShading.ForEachPixel;
        if (!hasLamps && _lit.ContainsKey((hasShadows, lamps)))
        {
            lamps = LampShading.None;
        }

        if (!_lit.TryGetValue((hasShadows, lamps), out var program))
        {
            program = new MeshProgram(
                gl,
                "lit",
                hasShadows ? "SHADOWS" : "NO_SHADOWS",
                lamps switch
                {
                    LampShading.ForEachPixel => "LAMPS",
                    LampShading.ForEachVertex => "VERTEX_LAMPS",
                    _ => "NO_LAMPS",
                },
                quality.BlursShadows ? "BLUR" : "NO_BLUR");
            _lit[(hasShadows, lamps)] = program;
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
