using System.Runtime.InteropServices;
using HushPatrol.Desktop.Graphics;
using HushPatrol.Engine.Rendering;
using HushPatrol.Engine.Ui;
using Silk.NET.OpenGL;

namespace HushPatrol.Desktop.Quads;

/// <summary>
/// Draws all that is flat into the bound target. It leaves blending on, and depth writes and culling off.
/// </summary>
/// <param name="paintModelSprite">
/// Paints a sprite that is no SVG at a width and height, as premultiplied RGBA with the top row first. It must keep the
/// framebuffer and the viewport.
/// </param>
public sealed class QuadRenderer(GL gl, Func<Sprite, int, int, byte[]> paintModelSprite) : IDisposable
{
    /// <summary>
    /// As a share of the view's height. What swells in the scene is smoke and light, which gain nothing from more.
    /// </summary>
    private const float LargestWorldPicture = 0.1875f;

    private const int MostAtlasPages = 10;
    private const float HalfAPage = 0.5f;

    private readonly PictureCache _pictures = new(gl, paintModelSprite);
    private readonly QuadBatch _batch = new(gl);
    private readonly QuadList _quads = new();
    private readonly List<(int Order, float Nearness, int Index)> _sources = [];
    private readonly List<(Quad Quad, TextureRegion Region, Rect? Scissor)> _screen = [];

    // Of the screen's quads, the last that hides all before it; -1 for none.
    private int _firstShown = -1;

    /// <inheritdoc cref="QuadBatch.DrawCalls"/>
    public long DrawCalls => _batch.DrawCalls;

    /// <summary>
    /// The camera's sprites, particles and lines, tested against the depth; then the world canvases, over everything.
    /// </summary>
    /// <param name="depthTexture">The meshes' depth, texel for pixel of the target; 0 for the framebuffer's own.</param>
    public void DrawWorld(Camera camera, Matrix4x4 viewProjection, in PictureTarget target, uint depthTexture)
    {
        var eye = camera.Transform;
        var view = new QuadView(eye.Position, eye.Right, eye.Up, eye.Forward);
        var heightInPixels = target.Size.Height;
        var pixelsPerUnit = camera.Projection.M22 * heightInPixels / 2;

        WriteSources(camera, view);
        DrawInWorld(viewProjection, pixelsPerUnit, target, depthTexture);
        Application.Current.Ui.WriteWorld(_quads, view, camera.CullingMask);
        DrawInWorld(viewProjection, pixelsPerUnit, target, depthTexture: null);
    }

    /// <summary>
    /// Lays out the screen canvases, for <see cref="DrawScreen"/>. Call it once a frame, after the cameras that have pictures
    /// of their own and before the others.
    /// </summary>
    /// <param name="targetTexture">A camera's premultiplied picture, bottom row first; 0 when it has none.</param>
    /// <returns>
    /// How much of what lies under the canvases shows through the pictures that cover the whole screen: 1 when none do,
    /// 0 when one of them is opaque, which leaves the other cameras nothing to draw.
    /// </returns>
    public float WriteScreen(Func<Camera, uint> targetTexture)
    {
        var ui = Application.Current.Ui;
        _pictures.Trim(MostAtlasPages);
        _pictures.Repack();
        _screen.Clear();
        _firstShown = -1;
        var showing = 1f;
        ui.WriteScreen(_quads);
        foreach (ref readonly var quad in _quads.Quads)
        {
            _pictures.Want(quad.Style, ScreenSide(quad, ui));
        }

        _pictures.PaintWanted();
        foreach (ref readonly var quad in _quads.Quads)
        {
            var region = quad.Style.Camera is { } camera
                ? new TextureRegion(targetTexture(camera), Vector2.Zero, Vector2.One)
                : _pictures.Find(quad.Style, ScreenSide(quad, ui));
            if (region.Texture == 0)
            {
                continue;
            }

            // An advert's backdrop hides the stage, which would otherwise cost a whole frame for nothing, and a dialog's
            // dims it.
            if (quad.Clip is null && Covers(quad, ui.Size / 2) && QuadBatch.Coverage(quad, region) is > 0 and var coverage)
            {
                showing *= 1 - coverage;
                _firstShown = coverage >= 1 ? _screen.Count : _firstShown;
            }

            _screen.Add((quad, region, quad.Clip is { } clip ? new Rect(ui.ToPixels(clip.Min), ui.ToPixels(clip.Max)) : null));
        }

        _quads.Clear();
        return _firstShown >= 0 ? 0 : showing;
    }

    /// <summary>
    /// What <see cref="WriteScreen"/> laid out, from the last picture that hides the rest, into a target of the screen's size.
    /// </summary>
    public void DrawScreen(in PictureTarget target)
    {
        foreach (var (quad, region, scissor) in CollectionsMarshal.AsSpan(_screen)[Math.Max(_firstShown, 0)..])
        {
            _batch.Add(quad, region, scissor);
        }

        _screen.Clear();
        _batch.Draw(
            Matrix4x4.CreateScale(new Vector3(new Vector2(2) / Application.Current.Ui.Size, 0)), target, testsDepth: false);
    }

    /// <inheritdoc cref="PictureCache.Prepare"/>
    public void Prepare(VectorSprite sprite) => _pictures.Prepare(sprite);

    /// <summary>
    /// Frees the pictures made so far if the next scene's might not find room beside them on one page. Those still shown
    /// are then made again; otherwise the interface, which every scene shows, costs a new scene nothing.
    /// </summary>
    public void Forget() => _pictures.Trim(mostPages: 1, mostUse: HalfAPage);

    public void Dispose()
    {
        _pictures.Dispose();
        _batch.Dispose();
    }

    /// <summary>Whether a quad of the screen, which may be turned, covers it all: the screen's corners lie inside it.</summary>
    private static bool Covers(in Quad quad, Vector2 halfScreen)
    {
        ReadOnlySpan<Vector2> corners = [Flat(quad.A), Flat(quad.B), Flat(quad.C), Flat(quad.D)];
        ReadOnlySpan<Vector2> screen =
            [-halfScreen, new(halfScreen.X, -halfScreen.Y), halfScreen, new(-halfScreen.X, halfScreen.Y)];
        var turn = Cross(corners[1] - corners[0], corners[2] - corners[1]);
        for (var side = 0; side < 4; side++)
        {
            var (from, to) = (corners[side], corners[(side + 1) % 4]);
            foreach (var point in screen)
            {
                if (Cross(to - from, point - from) * turn < 0)
                {
                    return false;
                }
            }
        }

        return turn != 0;
    }

    /// <summary>Only rays and glows outgrow the screen, and at full size each would take an atlas page to itself.</summary>
    private static float ScreenSide(in Quad quad, UiSystem ui) => MathF.Min(PictureSide(quad), ui.Size.Y) * ui.PixelsPerUnit;

    private static Vector2 Flat(in QuadVertex corner) => new(corner.Position.X, corner.Position.Y);

    private static float Cross(Vector2 a, Vector2 b) => (a.X * b.Y) - (a.Y * b.X);

    /// <summary>The world units that the longer side of the quad's whole picture would span.</summary>
    private static float PictureSide(in Quad quad)
    {
        var size = quad.Style.PictureSize;
        var unitsPerPixel = quad.Style.UnitsPerPixel > 0
            ? quad.Style.UnitsPerPixel
            : MathF.Max(Stretch(quad.A, quad.B, size), Stretch(quad.A, quad.D, size));
        return unitsPerPixel * MathF.Max(size.X, size.Y);
    }

    private static float Stretch(in QuadVertex from, in QuadVertex to, Vector2 pictureSize)
    {
        var stretch = Vector3.Distance(from.Position, to.Position) / ((to.Uv - from.Uv) * pictureSize).Length();
        return float.IsFinite(stretch) ? stretch : 0;
    }

    private void WriteSources(Camera camera, in QuadView view)
    {
        var renderers = Application.Current.RenderList.Renderers;
        _sources.Clear();
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (renderer is IQuadSource && camera.CullingMask.Contains(renderer.SceneObject.Layer)
                && !UiSystem.IsDrawnByCanvas(renderer))
            {
                _sources.Add((renderer.SortingOrder, Vector3.Dot(view.Position - renderer.Transform.Position, view.Forward), i));
            }
        }

        CollectionsMarshal.AsSpan(_sources).Sort();
        foreach (var source in _sources)
        {
            ((IQuadSource)renderers[source.Index]).WriteQuads(_quads, view);
        }
    }

    /// <param name="depthTexture">As for <see cref="DrawWorld"/>, or null for no test.</param>
    private void DrawInWorld(in Matrix4x4 viewProjection, float pixelsPerUnit, in PictureTarget target, uint? depthTexture)
    {
        var heightInPixels = target.Size.Height;
        foreach (ref readonly var quad in _quads.Quads)
        {
            var depth = MathF.Max(Vector4.Transform(quad.A.Position, viewProjection).W, 0.01f);
            var side = MathF.Min(PictureSide(quad) * pixelsPerUnit / depth, LargestWorldPicture * heightInPixels);
            _batch.Add(quad, _pictures.Find(quad.Style, side), null);
        }

        _quads.Clear();
        _batch.Draw(viewProjection, target, depthTexture is not null, depthTexture ?? 0);
    }
}
