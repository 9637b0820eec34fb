using HushPatrol.Engine.Rendering;
using Silk.NET.OpenGL;

namespace HushPatrol.Desktop.Graphics;

/// <summary>
/// Draws the meshes of one view: scenery, the silhouettes that it hides, figures and small things, then what is see-through.
/// </summary>
internal sealed class MeshPass(GL gl, MeshDrawer drawer, GraphicsQuality quality) : IDisposable
{
    // A pick-up or a piece of debris is lower than this, and should not make a silhouette of the figure behind it.
    private const float LowestScreen = 0.9f;

    // In square metres of ground covered.
    private const float WideFloor = 50;

    // Keeps a body that has sunk a little into the floor or a wall from counting as hidden.
    private const float SilhouettePull = 0.3f;

    // Of each piece of the figure. Were they solid, a guard's hidden legs would seem to stand on the wall that hides them.
    private const float SilhouetteOpacity = 0.24f;

    // Leaves an outline round the whole figure, and none round its nose.
    private const float OutlineSetBack = 0.2f;
    private const float WidestOutline = 0.06f;
    private const float DarkOutline = 0.3f;

    private static readonly Vector4 Black = Vector4.UnitW;

    // The violet of the shadows: a black silhouette reads as a hole in the picture.
    private static readonly Vector3 DarkestSilhouette = new(0.1f, 0.1f, 0.28f);

    private readonly Lighting _lighting = new();
    private readonly ShadowMap _shadows = new(gl, drawer, quality.ShadowMapSize);
    private readonly SurfacePrograms _surfaces = new(gl, quality);
    private readonly MeshProgram _solid = new(gl, "solid");
    private readonly List<MeshInstance> _scenery = [];
    private readonly List<MeshInstance> _details = [];
    private readonly List<(int Order, float Nearness, int Index, MeshInstance Instance)> _blended = [];
    private CameraView _view;
    private MeshProgram? _inUse;
    private Matrix4x4 _cutMeshMatrix;
    private Predicate<Bounds>? _isNearLamp, _isAwayFromLamps;

    public bool IsEmpty => _scenery.Count + _details.Count + _blended.Count == 0;

    /// <summary>Finds what is in view and draws its shadows, which binds another framebuffer.</summary>
    public void Prepare(in CameraView view, List<MeshInstance> instances, ReadOnlySpan<Light> lights)
    {
        _view = view;
        _lighting.Gather(lights, view);
        SortVisible(instances);
        if (_lighting.CastsShadows && !IsEmpty)
        {
            _shadows.Draw(instances, view, _lighting.ToSun);
        }
    }

    /// <summary>Draws what was prepared into the bound framebuffer.</summary>
    public void Draw()
    {
        _inUse = null;
        gl.UseOpaqueState();
        gl.ActiveTexture(TextureUnit.Texture0);
        gl.BindTexture(TextureTarget.Texture2D, _shadows.Texture);
        foreach (var instance in _scenery)
        {
            DrawSurface(instance);
        }

        // A software rasteriser sorts a picture's triangles into tiles on this thread and only starts filling them in when
        // the picture is flushed. Handing over each layer as it is sorted lets its workers fill in one while the next is
        // sorted, which took some 3.5 ms off a 36 ms frame; a graphics card is merely told to start a little sooner.
        gl.Flush();
        DrawSilhouettes();
        foreach (var instance in _details)
        {
            DrawSurface(instance);
            DrawOutline(instance);

            // A floor fills much of the picture from a few triangles: its pixels are filled in while the figures are sorted.
            if (instance.Bounds.Size.X * instance.Bounds.Size.Z > WideFloor)
            {
                gl.Flush();
            }
        }

        gl.Flush();
        UseBlendedState();
        foreach (var (_, _, _, instance) in _blended)
        {
            gl.Switch(EnableCap.CullFace, instance.Material is not { Unlit: true });
            DrawSurface(instance);
        }
    }

    /// <summary>Lets go of what was last prepared.</summary>
    public void Forget()
    {
        SortVisible([]);
        _shadows.Forget();
    }

    public void Dispose()
    {
        _shadows.Dispose();
        _surfaces.Dispose();
        _solid.Dispose();
    }

    private void SortVisible(List<MeshInstance> instances)
    {
        _scenery.Clear();
        _details.Clear();
        _blended.Clear();
        var frustum = new Frustum(_view.ViewProjection);
        foreach (var instance in instances)
        {
            if (!_view.CullingMask.Contains(instance.Layer) || !frustum.Touches(instance.Bounds))
            {
                continue;
            }

            if (instance.Blend == BlendMode.Opaque)
            {
                var isDetail = instance.IsFigure || instance.IsCarried || instance.Bounds.Size.Y < LowestScreen;
                (isDetail ? _details : _scenery).Add(instance);
            }
            else
            {
                var nearness = Vector3.Dot(_view.Position - instance.Bounds.Center, _view.Forward);
                _blended.Add((instance.SortingOrder, nearness, _blended.Count, instance));
            }
        }

        _blended.Sort();
    }

    private void UseBlendedState()
    {
        gl.Enable(EnableCap.Blend);
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        gl.DepthMask(false);
    }

    private void DrawSurface(MeshInstance instance)
    {
        var lamps = _lighting.LampsOn(instance.Bounds);
        if (lamps.IsEmpty || instance.Blend != BlendMode.Opaque || !drawer.IsCut(instance))
        {
            DrawSurface(instance, lamps, sections: null);
            return;
        }

        // A lamp reaches a few metres, and a stage's scenery is one mesh: the sections beyond every lamp's reach are spared
        // working out the lamps for each of their pixels.
        _cutMeshMatrix = instance.Matrix;
        DrawSurface(instance, lamps, _isNearLamp ??= box => _lighting.AnyLampReaches(box.Transformed(_cutMeshMatrix)));
        DrawSurface(instance, [], _isAwayFromLamps ??= box => !_lighting.AnyLampReaches(box.Transformed(_cutMeshMatrix)));
    }

    private void DrawSurface(MeshInstance instance, ReadOnlySpan<Vector4> lamps, Predicate<Bounds>? sections)
    {
        var program = Use(_surfaces.For(instance, _lighting.CastsShadows, hasLamps: !lamps.IsEmpty));
        program.SetLamps(lamps);
        program.SetMaterial(instance);
        drawer.Draw(instance, program, _view.LookOf(instance), sections);
    }

    /// <summary>Only scenery has been drawn so far, so no figure can hide itself or another.</summary>
    private void DrawSilhouettes()
    {
        UseBlendedState();
        gl.DepthFunc(DepthFunction.Greater);
        foreach (var instance in _details)
        {
            if (instance.ShowsWhenHidden)
            {
                var color = Vector3.Max(OutlineColorOf(instance), DarkestSilhouette);
                Use(_solid).SetSolid(color, SilhouetteOpacity, swell: 0, SilhouettePull);
                drawer.Draw(instance, _solid, MeshShape.Thinned);
            }
        }

        gl.UseOpaqueState();
    }

    /// <summary>A dark outline is left out, which saves drawing every figure again; it swells as its colour brightens.</summary>
    private void DrawOutline(MeshInstance instance)
    {
        var color = OutlineColorOf(instance);
        var brightness = (Math.Max(color.X, Math.Max(color.Y, color.Z)) - DarkOutline) / (1 - DarkOutline);
        if (brightness > 0)
        {
            Use(_solid).SetSolid(color, opacity: 1, WidestOutline * brightness, -OutlineSetBack);
            gl.CullFace(TriangleFace.Front);
            drawer.Draw(instance, _solid, _view.LookOf(instance));
            gl.CullFace(TriangleFace.Back);
        }
    }

    private static Vector3 OutlineColorOf(MeshInstance instance) =>
        instance.ColorOr(MaterialProperty.OutlineColor, Black).AsVector3();

    private MeshProgram Use(MeshProgram program)
    {
        if (program != _inUse)
        {
            program.Use(_view.ViewProjection, -_view.Forward);
            program.SetDaylight(_lighting, _shadows.ToTexture);
        }

        return _inUse = program;
    }
}
