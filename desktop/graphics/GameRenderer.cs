using System.Runtime.InteropServices;
using HushPatrol.Desktop.Quads;
using HushPatrol.Desktop.Window;
using HushPatrol.Engine.Rendering;
using Silk.NET.OpenGL;

namespace HushPatrol.Desktop.Graphics;

/// <summary>
/// Draws the current application: the cameras that have pictures of their own, the main camera, then the screen's canvases.
/// </summary>
public sealed class GameRenderer : IDisposable
{
    /// <summary>
    /// Behind a dialog's dim, what shows of the stage is so faint that its last picture will do, and spares drawing it anew.
    /// </summary>
    private const float FaintestLiveStage = 0.25f;

    private static readonly Vector2 ReferenceScreen = new(720, 1280);
    private static readonly Color BarColor = new(0.06f, 0.07f, 0.13f);

    private readonly GL _gl;
    private readonly MeshGatherer _gatherer = new();
    private readonly MeshDrawer _drawer;
    private readonly MeshPass _meshes;
    private readonly ModelSpritePainter _modelSprites;
    private readonly EdgeFilter? _edgeFilter;
    private readonly QuadRenderer _quads;
    private readonly Func<Camera, uint> _targetTexture;
    private readonly Dictionary<Camera, SceneBuffer> _targets = [];
    private readonly StillPicture _still;
    private SceneBuffer? _screen;
    private long _earlierQuadCalls;

    public GameRenderer(GL gl, GraphicsQuality quality)
    {
        _gl = gl;
        _drawer = new MeshDrawer(gl);
        _meshes = new MeshPass(gl, _drawer, quality);
        _modelSprites = new ModelSpritePainter(gl, _meshes);
        _edgeFilter = quality.Multisamples ? null : new EdgeFilter(gl);
        _quads = new QuadRenderer(gl, (sprite, width, height) => sprite is PixelSprite pixels
            ? pixels.Paint(width, height)
            : Paint((ModelSprite)sprite, new PixelSize(width, height)));
        _targetTexture = camera => _targets.GetValueOrDefault(camera)?.Surface.Texture ?? 0;
        _still = new StillPicture(gl);
    }

    /// <summary>Of the last frame, for meshes and sprites alike.</summary>
    public int DrawCalls => _drawer.DrawCalls + (int)(_quads.DrawCalls - _earlierQuadCalls);

    /// <summary>The mesh triangles of the last frame, counted in every pass that drew them.</summary>
    public int Triangles => _drawer.Triangles;

    /// <summary>
    /// Draws a frame at the size of the application's screen. The surface is the renderer's, and valid until the next.
    /// </summary>
    public RenderSurface Draw()
    {
        var application = Application.Current;
        var screenSize = application.Platform.Screen.Size;
        _earlierQuadCalls = _quads.DrawCalls;
        _gatherer.Gather(application.RenderList.Renderers);
        _drawer.BeginFrame(_gatherer.Instances);
        DrawTargets(application.RenderList.Cameras, Math.Min(screenSize.X / ReferenceScreen.X, screenSize.Y / ReferenceScreen.Y));

        _screen = Resized(_screen, screenSize);
        var showing = _quads.WriteScreen(_targetTexture);
        if (Camera.Main is not { } camera || showing <= 0)
        {
            _screen.BeginFlat(Color.Black);
            _still.Forget();
        }
        else if (showing > FaintestLiveStage || !_still.TryShow(camera, _screen))
        {
            DrawCamera(camera, _screen);
            _still.Keep(camera, _screen, showing <= FaintestLiveStage);
        }

        _quads.DrawScreen();
        return _screen.Surface;
    }

    /// <summary>Copies a frame into the window, with bars around it where the shapes differ.</summary>
    public void CopyToWindow(RenderSurface frame, in Letterbox letterbox)
    {
        _gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, frame.Framebuffer);
        _gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, 0);
        if (letterbox.HasBars)
        {
            _gl.Clear(BarColor, ClearBufferMask.ColorBufferBit);
        }

        _gl.Copy(frame.Size, ClearBufferMask.ColorBufferBit, letterbox.Left, letterbox.Bottom);
    }

    /// <summary>Does ahead what the first drawing of a mesh or a sprite would wait for. Any thread may call it.</summary>
    public void Prepare(Asset drawable)
    {
        if (drawable is ModelSprite sprite)
        {
            // A sprite's model is seen whole, and only close.
            _drawer.OrderOf(sprite.Model.Mesh);
        }
        else if (drawable is MeshSource source)
        {
            _ = _drawer.OrderOf(source.Mesh).Coarser;
        }
        else if (drawable is VectorSprite drawing)
        {
            _quads.Prepare(drawing);
        }
    }

    /// <summary>Frees the meshes and pictures of a scene that has gone, which would otherwise be kept a while longer.</summary>
    public void ForgetScene()
    {
        _drawer.Forget();
        _still.Forget();
        _gatherer.Instances.Clear();
        _meshes.Forget();
        _quads.Forget();
    }

    /// <summary>Premultiplied RGBA, top row first.</summary>
    public byte[] Paint(ModelSprite sprite, PixelSize size) => _modelSprites.Paint(sprite, size);

    public void Dispose()
    {
        foreach (var target in _targets.Values)
        {
            target.Dispose();
        }

        _screen?.Dispose();
        _still.Dispose();
        _edgeFilter?.Dispose();
        _quads.Dispose();
        _meshes.Dispose();
        _drawer.Dispose();
    }

    private void DrawTargets(List<Camera> cameras, float pixelsPerUnit)
    {
        foreach (var (camera, target) in _targets)
        {
            if (!camera.IsLive)
            {
                target.Dispose();
                _targets.Remove(camera);
            }
        }

        foreach (var camera in cameras)
        {
            if (camera.TargetSize is { } size)
            {
                DrawCamera(camera, _targets[camera] = Resized(_targets.GetValueOrDefault(camera), size * pixelsPerUnit));
            }
        }
    }

    private void DrawCamera(Camera camera, SceneBuffer buffer)
    {
        var view = CameraView.Of(camera, buffer.Size.Height);
        _meshes.Prepare(view, _gatherer.Instances, CollectionsMarshal.AsSpan(Application.Current.RenderList.Lights));
        if (_meshes.IsEmpty)
        {
            buffer.BeginFlat(camera.Background);
            _quads.DrawWorld(camera, view.ViewProjection, buffer.Size.Height);
        }
        else
        {
            buffer.Begin(camera.Background);
            _meshes.Draw();
            buffer.EndMeshes();
            _quads.DrawWorld(camera, view.ViewProjection, buffer.Size.Height);
            buffer.End();
        }
    }

    private SceneBuffer Resized(SceneBuffer? buffer, Vector2 pixels)
    {
        var size = new PixelSize(Math.Max(1, (int)MathF.Round(pixels.X)), Math.Max(1, (int)MathF.Round(pixels.Y)));
        if (buffer?.Size == size)
        {
            return buffer;
        }

        buffer?.Dispose();
        return _edgeFilter is null ? new MultisampledBuffer(_gl, size) : new FilteredBuffer(_gl, size, _edgeFilter);
    }
}
