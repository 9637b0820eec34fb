using System.Runtime.InteropServices;
using HushPatrol.Desktop.Window;
using Silk.NET.OpenGL;

namespace HushPatrol.Desktop.Graphics;

/// <summary>
/// The scene's depth as the sun sees it. What is at rest is drawn into a layer that is kept from frame to frame;
/// each frame starts from a copy of that layer and adds only what moves. When the camera glides, the kept layer slides
/// with it, and only the strips that come into the map are drawn; when something comes to rest or starts to move, only
/// the texels that it covered or covers.
/// </summary>
internal sealed unsafe class ShadowMap : IDisposable
{
    /// <summary>
    /// The share of the map that a patch may cover. The whole layer is drawn instead of a larger one, which would take most
    /// of the casters.
    /// </summary>
    private const float LargestPatch = 0.25f;

    private static readonly Matrix4x4 ClipToTexture =
        Matrix4x4.CreateScale(0.5f) * Matrix4x4.CreateTranslation(new Vector3(0.5f));

    private readonly GL _gl;
    private readonly MeshDrawer _drawer;
    private readonly uint _size;
    private readonly MeshProgram _program;
    private readonly (uint Texture, uint Framebuffer) _kept;
    private readonly (uint Texture, uint Framebuffer) _current;
    private readonly List<MeshInstance> _moving = [];
    private List<MeshInstance> _resting = [];
    private List<MeshInstance> _restingBefore = [];
    private List<Bounds> _restingBounds = [];
    private List<Bounds> _restingBoundsBefore = [];
    private readonly Dictionary<MeshInstance, Bounds> _restedBefore = [];
    private ShadowFit _fit;
    private bool _isKeptLayerVoid = true;
    private Frustum _casterInRegion;
    private readonly Predicate<Bounds> _isInRegion;

    public ShadowMap(GL gl, MeshDrawer drawer, int size)
    {
        (_gl, _drawer, _size) = (gl, drawer, (uint)size);
        _program = new MeshProgram(gl, "depth");
        (_kept, _current) = (CreateLayer(), CreateLayer());
        _isInRegion = box => _casterInRegion.Touches(box);
    }

    /// <summary>From the world to the texture's coordinates and depth.</summary>
    public Matrix4x4 ToTexture => _program.ViewProjection * ClipToTexture;

    private int Texels => (int)_size;

    public uint Texture => _current.Texture;

    /// <summary>Leaves its own framebuffer and viewport bound.</summary>
    public void Draw(List<MeshInstance> instances, in CameraView view, Vector3 toSun)
    {
        var fit = ShadowFit.For(view.ViewProjection, toSun);
        var sunView = fit.ViewProjection;
        SortCasters(instances, view.CullingMask, new Frustum(sunView));
        var slide = _isKeptLayerVoid ? null : _fit.TexelsTo(fit, Texels);
        (_fit, _isKeptLayerVoid) = (fit, false);

        _program.Use(sunView, toSun);
        _gl.UseOpaqueState();
        _gl.Viewport(0, 0, _size, _size);
        _gl.Enable(EnableCap.PolygonOffsetFill);
        _gl.PolygonOffset(1.2f, 4);
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, _kept.Framebuffer);
        if (slide is var (across, up) && Math.Abs(across) < Texels && Math.Abs(up) < Texels
            && ChangedTexels(sunView) is var changed && changed.Area <= LargestPatch * Texels * Texels)
        {
            Slide(across, up);
            DrawRegion(changed);
        }
        else
        {
            _gl.Clear(ClearBufferMask.DepthBufferBit);
            DrawCasters(_resting);
        }

        _gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, _current.Framebuffer);
        _gl.Copy(new PixelSize((int)_size, (int)_size), ClearBufferMask.DepthBufferBit);
        DrawCasters(_moving);
        _gl.Disable(EnableCap.PolygonOffsetFill);
    }

    /// <summary>
    /// Lets go of the last casters. The kept layer is drawn again for the next, and cleared only then: cleared now as well,
    /// the driver would fill it twice in the frames of a stage load.
    /// </summary>
    public void Forget()
    {
        _moving.Clear();
        _resting.Clear();
        _restingBefore.Clear();
        _restingBounds.Clear();
        _restingBoundsBefore.Clear();
        _isKeptLayerVoid = true;
    }

    public void Dispose()
    {
        _gl.DeleteFramebuffers([_kept.Framebuffer, _current.Framebuffer]);
        _gl.DeleteTextures([_kept.Texture, _current.Texture]);
        _program.Dispose();
    }

    private void SortCasters(List<MeshInstance> instances, LayerMask mask, in Frustum frustum)
    {
        (_resting, _restingBefore) = (_restingBefore, _resting);
        (_restingBounds, _restingBoundsBefore) = (_restingBoundsBefore, _restingBounds);
        _resting.Clear();
        _restingBounds.Clear();
        _moving.Clear();
        foreach (var instance in instances)
        {
            if (!instance.CastsShadows || !mask.Contains(instance.Layer) || !frustum.Touches(instance.Bounds))
            {
                continue;
            }

            if (instance.IsAtRest)
            {
                _resting.Add(instance);
                _restingBounds.Add(instance.Bounds);
            }
            else
            {
                _moving.Add(instance);
            }
        }
    }

    /// <summary>
    /// The texels, in the new fit, that the kept layer has wrong: where what rested was drawn and has gone, as when it starts
    /// to move, and where what rests has come, as when it settles or comes into the map.
    /// </summary>
    private TexelBox ChangedTexels(in Matrix4x4 sunView)
    {
        if (CollectionsMarshal.AsSpan(_resting).SequenceEqual(CollectionsMarshal.AsSpan(_restingBefore))
            && CollectionsMarshal.AsSpan(_restingBounds).SequenceEqual(CollectionsMarshal.AsSpan(_restingBoundsBefore)))
        {
            return default;
        }

        _restedBefore.Clear();
        for (var i = 0; i < _restingBefore.Count; i++)
        {
            _restedBefore[_restingBefore[i]] = _restingBoundsBefore[i];
        }

        TexelBox changed = default;
        for (var i = 0; i < _resting.Count; i++)
        {
            var (caster, bounds) = (_resting[i], _restingBounds[i]);
            if (_restedBefore.TryGetValue(caster, out var before) && before == bounds)
            {
                _restedBefore.Remove(caster);
            }
            else
            {
                changed = changed.Union(TexelBox.Of(bounds, sunView, Texels));
            }
        }

        // What is left has gone, or rests elsewhere.
        foreach (var before in _restedBefore.Values)
        {
            changed = changed.Union(TexelBox.Of(before, sunView, Texels));
        }

        return changed;
    }

    /// <summary>
    /// Moves the kept layer by whole texels, through the current one, then draws what rests in the strips that it leaves
    /// bare: a strip a sixteenth of the map wide takes a fraction of the scenery's triangles. It leaves the kept layer bound.
    /// </summary>
    private void Slide(int across, int up)
    {
        if ((across, up) == (0, 0))
        {
            return;
        }

        var (width, height) = (Texels - Math.Abs(across), Texels - Math.Abs(up));
        var (fromX, fromY, toX, toY) = (Math.Max(across, 0), Math.Max(up, 0), Math.Max(-across, 0), Math.Max(-up, 0));
        _gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, _kept.Framebuffer);
        _gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, _current.Framebuffer);
        _gl.Disable(EnableCap.ScissorTest);
        _gl.BlitFramebuffer(
            fromX, fromY, fromX + width, fromY + height, toX, toY, toX + width, toY + height,
            ClearBufferMask.DepthBufferBit, BlitFramebufferFilter.Nearest);
        _gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, _current.Framebuffer);
        _gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, _kept.Framebuffer);
        _gl.Copy(new PixelSize(Texels, Texels), ClearBufferMask.DepthBufferBit);

        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, _kept.Framebuffer);
        var bareColumns = across > 0 ? new TexelBox(Texels - across, 0, Texels, Texels) : new TexelBox(0, 0, -across, Texels);
        var bareRows = up > 0 ? new TexelBox(0, Texels - up, Texels, Texels) : new TexelBox(0, 0, Texels, -up);
        DrawRegion(bareColumns);
        DrawRegion(bareRows);
    }

    /// <summary>Clears a region of the bound layer and draws what rests there.</summary>
    private void DrawRegion(TexelBox region)
    {
        if (region.Area == 0)
        {
            return;
        }

        _gl.Enable(EnableCap.ScissorTest);
        _gl.Scissor(region.Left, region.Bottom, (uint)(region.Right - region.Left), (uint)(region.Top - region.Bottom));
        _gl.Clear(ClearBufferMask.DepthBufferBit);

        // The region's own view, a texel wider on each side, picks the casters and the scenery's sections that reach it.
        var texel = 2f / Texels;
        var (left, right) = (region.Left * texel - 1 - texel, region.Right * texel - 1 + texel);
        var (bottom, top) = (region.Bottom * texel - 1 - texel, region.Top * texel - 1 + texel);
        var toRegion = Matrix4x4.CreateOrthographicOffCenterLeftHanded(left, right, bottom, top, 0, 1);
        var seen = new Frustum(_program.ViewProjection * toRegion);
        foreach (var caster in _resting)
        {
            if (seen.Touches(caster.Bounds))
            {
                _casterInRegion = new Frustum(caster.Matrix * _program.ViewProjection * toRegion);
                _drawer.Draw(caster, _program, MeshShape.Shadow, _isInRegion);
            }
        }

        _gl.Disable(EnableCap.ScissorTest);
    }

    private void DrawCasters(List<MeshInstance> casters)
    {
        foreach (var caster in casters)
        {
            _drawer.Draw(caster, _program, MeshShape.Shadow);
        }
    }

    private (uint Texture, uint Framebuffer) CreateLayer()
    {
        var (texture, framebuffer) = (_gl.GenTexture(), _gl.GenFramebuffer());
        _gl.BindTexture(TextureTarget.Texture2D, texture);
        _gl.TexImage2D(
            TextureTarget.Texture2D, 0, InternalFormat.DepthComponent16, _size, _size, 0,
            PixelFormat.DepthComponent, PixelType.UnsignedShort, null);
        _gl.SampleSmoothly();
        _gl.TexParameter(
            TextureTarget.Texture2D, TextureParameterName.TextureCompareMode, (int)TextureCompareMode.CompareRefToTexture);
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        _gl.FramebufferTexture2D(
            FramebufferTarget.Framebuffer, FramebufferAttachment.DepthAttachment, TextureTarget.Texture2D, texture, 0);
        _gl.DrawBuffer(DrawBufferMode.None);
        _gl.ReadBuffer(ReadBufferMode.None);
        return (texture, framebuffer);
    }
}
