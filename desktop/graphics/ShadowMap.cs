using System.Runtime.InteropServices;
using HushPatrol.Desktop.Window;
using Silk.NET.OpenGL;

namespace HushPatrol.Desktop.Graphics;

/// <summary>
/// The scene's depth as the sun sees it. What is at rest is drawn into a layer that is kept from frame to frame;
/// each frame starts from a copy of that layer and adds only what moves.
/// </summary>
internal sealed unsafe class ShadowMap : IDisposable
{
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
    private bool _isKeptLayerVoid = true;

    public ShadowMap(GL gl, MeshDrawer drawer, int size)
    {
        (_gl, _drawer, _size) = (gl, drawer, (uint)size);
        _program = new MeshProgram(gl, "depth");
        (_kept, _current) = (CreateLayer(), CreateLayer());
    }

    /// <summary>From the world to the texture's coordinates and depth.</summary>
    public Matrix4x4 ToTexture => _program.ViewProjection * ClipToTexture;

    public uint Texture => _current.Texture;

    /// <summary>Leaves its own framebuffer and viewport bound.</summary>
    public void Draw(List<MeshInstance> instances, in CameraView view, Vector3 toSun)
    {
        var sunView = ShadowFit.For(view.ViewProjection, toSun);
        SortCasters(instances, view.CullingMask, new Frustum(sunView));
        var isKeptLayerValid = !_isKeptLayerVoid && sunView == _program.ViewProjection
            && CollectionsMarshal.AsSpan(_resting).SequenceEqual(CollectionsMarshal.AsSpan(_restingBefore));
        _isKeptLayerVoid = false;

        _program.Use(sunView, toSun);
        _gl.UseOpaqueState();
        _gl.Viewport(0, 0, _size, _size);
        _gl.Enable(EnableCap.PolygonOffsetFill);
        _gl.PolygonOffset(1.2f, 4);
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, _kept.Framebuffer);
        if (!isKeptLayerValid)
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
        _resting.Clear();
        _moving.Clear();
        foreach (var instance in instances)
        {
            if (instance.CastsShadows && mask.Contains(instance.Layer) && frustum.Touches(instance.Bounds))
            {
                (instance.IsAtRest ? _resting : _moving).Add(instance);
            }
        }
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
