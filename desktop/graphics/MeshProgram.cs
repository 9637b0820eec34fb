/*
 * Builds a shader program from shared and named sources, looks up its uniforms once, and turns
 * lights, materials and poses into their values. Use comes first, then SetDaylight; each surface
 * then sets its lamps and material, or SetSolid for silhouettes and outlines, and MeshDrawer sets
 * the pose just before drawing. MeshPass repeats Use and SetDaylight only when it switches
 * programs, so those values have to last from one draw to the next.
 */
using HushPatrol.Engine.Animation;
using HushPatrol.Engine.Rendering;
using Silk.NET.OpenGL;

namespace HushPatrol.Desktop.Graphics;

/// <summary>One of the programs in the shaders folder. Each takes from the setters what it has a use for.</summary>
internal sealed class MeshProgram : IDisposable
{
    private readonly ShaderProgram _program;
    private readonly int _viewProjection, _toViewer, _pose, _boneStride;
    private readonly int _toSun, _sunColor, _skyColor, _groundColor, _floorShade, _toShadowMap, _lamps, _lampCount;
    private readonly int _tint, _emission, _coverage, _swell, _pull;

    /// <param name="features">Names to define for the shaders' preprocessor.</param>
    public MeshProgram(GL gl, string name, params string[] features)
    {
        // Each entry becomes a line such as "#define MAX_LAMPS 6". The limits come from the C#
        // constants, so that the shaders and the code that fills their arrays agree, and the lines
        // stand ahead of the sources that may use them.
        string[] definitions = [$"MAX_BONES {FigureRenderer.MaxBones}", $"MAX_LAMPS {Lighting.MaxLamps}", .. features];
        var header = string.Concat(definitions.Select(definition => $"#define {definition}\n"))
            + ShaderProgram.Source("lamps.glsl");
        _program = new ShaderProgram(
            gl,
            header + ShaderProgram.Source("pose.glsl") + ShaderProgram.Source($"{name}.vert"),
            header + ShaderProgram.Source($"{name}.frag"));
        _viewProjection = _program.Locate("viewProjection");
        _toViewer = _program.Locate("toViewer");
        _pose = _program.Locate("pose");
        _boneStride = _program.Locate("boneStride");
        _toSun = _program.Locate("toSun");
        _sunColor = _program.Locate("sunColor");
        _skyColor = _program.Locate("skyColor");
        _groundColor = _program.Locate("groundColor");
        _floorShade = _program.Locate("floorShade");
        _toShadowMap = _program.Locate("toShadowMap");
        _lamps = _program.Locate("lamps");
        _lampCount = _program.Locate("lampCount");
        _tint = _program.Locate("tint");
        _emission = _program.Locate("emission");
        _coverage = _program.Locate("coverage");
        _swell = _program.Locate("swell");
        _pull = _program.Locate("pull");
    }

    public Matrix4x4 ViewProjection { get; private set; }

    public void Use(in Matrix4x4 viewProjection, Vector3 toViewer)
    {
        // Kept on this side as well because MeshDrawer multiplies it by the instance's matrix to
        // cull sections, which must match the view the shader draws with.
        ViewProjection = viewProjection;
        _program.Use();
        _program.Set(_viewProjection, viewProjection);
        _program.Set(_toViewer, toViewer);
    }

    public void SetDaylight(Lighting lighting, in Matrix4x4 toShadowMap)
    {
        _program.Set(_toSun, lighting.ToSun);
        _program.Set(_sunColor, lighting.SunColor);
        _program.Set(_skyColor, lighting.SkyColor);
        _program.Set(_groundColor, lighting.GroundColor);
        _program.Set(_floorShade, lighting.FloorShade);
        _program.Set(_toShadowMap, toShadowMap);
    }

    public void SetLamps(ReadOnlySpan<Vector4> lamps)
    {
        _program.Set(_lamps, lamps);
        // A lamp takes two vectors, so 6 vectors make 3 lamps, and an empty span sets the count to
        // 0.
        _program.Set(_lampCount, lamps.Length / 2);
    }

    public void SetPose(ReadOnlySpan<Vector4> rows)
    {
        _program.Set(_pose, rows);
        // One matrix is 3 rows and gets a stride of 0; a figure of 20 bones has 60 rows and gets
        // 3, the rows that each bone takes up.
        _program.Set(_boneStride, rows.Length > 3 ? 3f : 0f);
    }

    public void SetMaterial(MeshInstance instance)
    {
        var tint = instance.ColorOr(MaterialProperty.AlbedoColor, Vector4.One)
            * instance.ColorOr(MaterialProperty.Color, Vector4.One);
        // A colour the material lacks counts as white, which leaves the product unchanged. Opaque
        // surfaces have their alpha forced to 1, whatever the material says.
        _program.Set(_tint, instance.Blend == BlendMode.Opaque ? tint with { W = 1 } : tint);
        _program.Set(_emission, instance.ColorOr(MaterialProperty.EmissionColor, Vector4.Zero).AsVector3());
        // MeshPass blends with One and OneMinusSrcAlpha, under which a source alpha of 0 adds
        // colour without dimming what lies behind; additive materials get the coverage to go with
        // that.
        _program.Set(_coverage, instance.Blend == BlendMode.Additive ? 0f : 1f);
    }

    /// <param name="swell">How far the surface is pushed out, in world units.</param>
    /// <param name="pull">How much nearer than it is the depth test takes it to be.</param>
    public void SetSolid(Vector3 color, float opacity, float swell, float pull)
    {
        // Premultiplied, as that blending expects: colour (0.1, 0.1, 0.28) at opacity 0.24 becomes
        // (0.024, 0.024, 0.0672, 0.24). A negative pull sets the surface back instead, as outlines
        // do.
        _program.Set(_tint, new Vector4(color, 1) * opacity);
        _program.Set(_swell, swell);
        _program.Set(_pull, pull);
    }

    public void Dispose() => _program.Dispose();
}
