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
    private long _picturesDrawn;
    private bool _hasCopiedToWindow;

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

    /// <summary>How many frames have been drawn so far. Any thread may ask.</summary>
    public long PicturesDrawn => Interlocked.Read(ref _picturesDrawn);

    /// <summary>
    /// Draws a frame at the size of the application's screen. The surface is the renderer's, and valid until the next.
    /// </summary>
    public RenderSurface Draw()
    {
        var showing = BeginFrame();
        DrawFrame(showing, PictureTarget.Of(_screen!.Surface));
        return _screen.Surface;
    }

    /// <summary>
    /// Draws a frame straight into the window, with bars around it where the shapes differ. The picture passes through a
    /// surface of its own only where it has to be kept.
    /// </summary>
    public void DrawToWindow(in Letterbox letterbox)
    {
        var showing = BeginFrame();
        if (!_hasCopiedToWindow)
        {
            PrimeWindowCopy(letterbox);
        }

        var keepsStill = Camera.Main is { } camera && showing > 0 && showing <= FaintestLiveStage
            && !_still.Has(camera, _screen!.Size);
        if (keepsStill || !_screen!.DrawsStraight)
        {
            DrawFrame(showing, PictureTarget.Of(_screen!.Surface));
            CopyToWindow(_screen.Surface, letterbox);
            return;
        }

        ClearBars(letterbox);
        DrawFrame(showing, PictureTarget.InWindow(letterbox, _screen.Size));
    }

    /// <summary>Copies a frame into the window, with bars around it where the shapes differ.</summary>
    public void CopyToWindow(RenderSurface frame, in Letterbox letterbox)
    {
        ClearBars(letterbox);
        CopyToWindow(frame, frame.Size, letterbox);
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

    /// <summary>
    /// Frees the meshes and pictures of a scene that has gone, which would otherwise be kept a while longer. Call it once the
    /// next scene is in place: the driver's copies of what it still shows, such as the figures and their weapons, are kept
    /// rather than uploaded again on its first frame.
    /// </summary>
    public void ForgetScene()
    {
        _drawer.Forget(MeshesShown());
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

    /// <summary>Draws the cameras that have pictures of their own, and lays out the screen.</summary>
    /// <returns>As <see cref="QuadRenderer.WriteScreen"/>.</returns>
    private float BeginFrame()
    {
        var application = Application.Current;
        var screenSize = application.Platform.Screen.Size;
        _earlierQuadCalls = _quads.DrawCalls;
        _gatherer.Gather(application.RenderList.Renderers);
        _drawer.BeginFrame(_gatherer.Instances);
        DrawTargets(application.RenderList.Cameras, Math.Min(screenSize.X / ReferenceScreen.X, screenSize.Y / ReferenceScreen.Y));
        _screen = Resized(_screen, screenSize);
        return _quads.WriteScreen(_targetTexture);
    }

    /// <summary>The main camera, or what is kept of it, and the screen over it; onto the screen's buffer or elsewhere.</summary>
    private void DrawFrame(float showing, in PictureTarget target)
    {
        if (Camera.Main is not { } camera || showing <= 0)
        {
            SceneBuffer.BeginFlat(_gl, target, Color.Black);
            _still.Forget();
        }
        else if (showing > FaintestLiveStage || !_still.TryShow(camera, target))
        {
            DrawCamera(camera, _screen!, target);
            _still.Keep(camera, _screen!.Surface, showing <= FaintestLiveStage);
        }

        _quads.DrawScreen(target);
        Interlocked.Increment(ref _picturesDrawn);
    }

    private void CopyToWindow(RenderSurface frame, PixelSize size, in Letterbox letterbox)
    {
        _gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, frame.Framebuffer);
        _gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, 0);
        _gl.Copy(size, ClearBufferMask.ColorBufferBit, letterbox.Left, letterbox.Bottom);
        _hasCopiedToWindow = true;
    }

    /// <summary>
    /// A frame drawn straight into the window is first copied there when a dialog stills the stage behind it, and a software
    /// driver builds its code for that copy on first use: some 25 ms, which stalled the first death's dialog. A single
    /// pixel, which the frame then covers, has it built on the first frame instead.
    /// </summary>
    private void PrimeWindowCopy(in Letterbox letterbox) => CopyToWindow(_screen!.Surface, new PixelSize(1, 1), letterbox);

    private void ClearBars(in Letterbox letterbox)
    {
        if (letterbox.HasBars)
        {
            _gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, 0);
            _gl.Clear(BarColor, ClearBufferMask.ColorBufferBit);
        }
    }

    private static HashSet<Mesh> MeshesShown()
    {
        var shown = new HashSet<Mesh>();
        foreach (var renderer in Application.Current.RenderList.Renderers)
        {
            if (renderer is MeshRenderer { Mesh: { } mesh })
            {
                shown.Add(mesh);
            }
        }

        return shown;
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
                var buffer = _targets[camera] = Resized(_targets.GetValueOrDefault(camera), size * pixelsPerUnit);
                DrawCamera(camera, buffer, PictureTarget.Of(buffer.Surface));
            }
        }
    }

    /// <param name="target">The buffer's surface, or, for a buffer that draws straight, anywhere of its size.</param>
    private void DrawCamera(Camera camera, SceneBuffer buffer, in PictureTarget target)
    {
        var view = CameraView.Of(camera, buffer.Size.Height);
        _meshes.Prepare(view, _gatherer.Instances, CollectionsMarshal.AsSpan(Application.Current.RenderList.Lights));
        if (_meshes.IsEmpty)
        {
            SceneBuffer.BeginFlat(_gl, target, camera.Background);
            _quads.DrawWorld(camera, view.ViewProjection, target, depthTexture: 0);
        }
        else
        {
            buffer.Begin(camera.Background);
            _meshes.Draw();
            var sprites = buffer.EndMeshes(target);
            _quads.DrawWorld(camera, view.ViewProjection, sprites, buffer.SpriteDepth);
            buffer.End(target);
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
