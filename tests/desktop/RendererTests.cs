using HushPatrol.Desktop.Graphics;
using HushPatrol.Desktop.Window;
using HushPatrol.Engine.Animation;
using HushPatrol.Engine.Rendering;
using HushPatrol.Engine.Ui;
using HushPatrol.Tools.Headless;
using HushPatrol.Tools.Shots;
using SkiaSharp;

namespace HushPatrol.Tests.Desktop;

/// <summary>Pictures from the real renderer. They are all in one class because a process has one window.</summary>
public sealed class RendererTests
{
    private const string Yard = """
        children:
          Camera: {position: [0, 13, -9], rotation: [55, 0, 0], Camera: {}}
          Sun: {rotation: [45, 90, 0], Light: {}}
          # Large enough to be cut into sections, and moved, so that the lamp must find the tiles in its reach.
          Floor:
            position: [3.5, 0, 0]
            MeshRenderer:
              model: !Model {parts: [{box: [40, 0.2, 0.5], at: [0, -0.1, -10], color: "#b0b0b0", repeat: 90, step: [0, 0, 0.5]},
                {box: [1.9, 0.2, 1.9], at: [-10, -0.09, -3], color: "#b0b0b0", repeat: 11, step: [2, 0, 0]},
                {plate: [40, 40], at: [0, -0.01, 0], color: "#b0b0b0"}]}
          Wall:
            layer: ObstacleObject
            MeshRenderer: {model: !Model {parts: [{box: [2, 2, 1], on: [0, 0, 0], color: "#ff0000"}]}}
          Figure:
            template: Figures/Figure
            position: [0, 0, 0.9]
            FigureRenderer: {showsWhenHidden: true, material: !Material {colors: {_OutlineColor: "#000040"}}}
          Lamp: {position: [-3, 0.5, -3], Light: {kind: Point, color: "#00ff00", intensity: 4, range: 2}}
        """;

    private const string Preview = """
        children:
          Stand:
            layer: ModelUI
            position: [0, 0, 500]
            MeshRenderer: {model: !Model {parts: [{sphere: 1, color: "#00ff00", glow: 1, at: [0, 1, 0]}]}}
            children:
              Lens: {position: [0, 0, -5], Camera: {cullingMask: [ModelUI], targetSize: [720, 720], background: "#00000000"}}
          Screen:
            rect: {}
            Canvas: {}
            children:
              Back: {rect: {anchor: stretch}, Image: {color: "#0000ff"}}
              View: {rect: {size: 720}, RawImage: {camera: Lens}}
              Icon:
                rect: {at: [0, -480], size: 256}
                Image: {sprite: !ModelSprite {outline: 10, model: !Model {parts: [{sphere: 3, color: "#ff0000", glow: 1}]}}}
        """;

    private static readonly PixelSize Screen = new(180, 320);
    private static readonly Vector3 EastOfWall = new(2.2f, 0, 0), WestOfWall = new(-2.2f, 0, 0);

    [LinuxFact]
    public void Shadows_follow_their_caster_the_setting_and_the_culling_mask() => InEachQuality(Yard, (host, look) =>
    {
        var wall = host.Application.World.Roots[0].Transform.FindDescendant("Wall")!;
        var sun = host.Application.RenderList.Lights[0];
        bool IsShaded(Vector3 point) => look(Seen(point)) is { Red: < 130 } color && color.Blue > color.Red;

        Assert.True(IsShaded(EastOfWall));
        Assert.False(IsShaded(WestOfWall));

        // The wall was at rest, so its old shadow is in the kept layer.
        wall.Position = new Vector3(-4.4f, 0, 0);
        Assert.False(IsShaded(EastOfWall));
        Assert.True(IsShaded(WestOfWall));

        sun.CastsShadows = false;
        Assert.False(IsShaded(WestOfWall));

        sun.CastsShadows = true;
        Camera.Main!.CullingMask = LayerMask.All.Without(LayerMask.Named("ObstacleObject"));
        Assert.False(IsShaded(WestOfWall));
    });

    [LinuxFact]
    public void Triangles_that_only_cast_shadows_are_left_out_of_the_view_whole_or_cut() => InEachQuality(Yard, (host, look) =>
    {
        var root = host.Application.World.Roots[0].Transform;
        bool IsShaded(Vector3 point) => look(Seen(point)) is { Red: < 130 } color && color.Blue > color.Red;
        bool IsWall() => look(Seen(new Vector3(0, 1.5f, -0.5f))) is { Red: > 100, Green: < 40 };
        void CastOnly(string name)
        {
            var renderer = root.FindDescendant(name)!.SceneObject.Get<MeshRenderer>();
            renderer.Mesh = new Mesh(renderer.Mesh!.Vertices, renderer.Mesh.Indices, shownIndices: 0);
        }

        Assert.True(IsWall());
        CastOnly("Wall");
        Assert.False(IsWall());
        Assert.True(IsShaded(EastOfWall));

        // The floor is large enough to be cut into sections.
        var ground = look(Seen(WestOfWall));
        CastOnly("Floor");
        Assert.NotEqual(ground, look(Seen(WestOfWall)));
    });

    [LinuxFact]
    public void The_shadows_of_what_rests_are_drawn_once_though_a_figure_moves_from_the_first_frame()
    {
        using var studio = new Studio(Screen);
        using var host = Start(studio, Yard);
        int TrianglesDrawn()
        {
            host.RunFrames();
            studio.Renderer.Draw();
            return studio.Renderer.Triangles;
        }

        // The first frame draws the kept layer; had the figure been taken to rest in it, the second would draw it again.
        var (first, second, third) = (TrianglesDrawn(), TrianglesDrawn(), TrianglesDrawn());
        Assert.True(first > second);
        Assert.Equal(third, second);
    }

    [LinuxFact]
    public void Shadows_slide_with_a_gliding_camera_and_look_as_they_would_drawn_afresh_there()
    {
        // From where the wall and its shadow are out of the map, so that they come into it in strips. The steps add up exactly.
        var glide = new Vector3(0.25f, 0, 0.125f);
        const int GlideFrames = 40;
        foreach (var quality in new[] { GraphicsQuality.Light, GraphicsQuality.Full })
        {
            using var glided = GlidingPicture(quality, out var triangles, GlideFrames, -glide * GlideFrames, glide);
            using var afresh = GlidingPicture(quality, out _, frames: 0, Vector3.Zero, glide);

            // The first frame draws the whole kept layer, a frame whose map slides only its new strips, others neither.
            var (first, sliding) = (triangles[0], triangles[1..]);
            Assert.InRange(sliding.Max(), sliding.Min() + 1, first - 1);
            Assert.InRange(Difference(glided, afresh), 0, 2);
        }
    }

    [LinuxFact]
    public void A_caster_that_starts_to_move_or_settles_has_only_its_own_patch_of_kept_shadow_drawn_again()
    {
        // The wall moves on the fifth frame, and settles thirty frames later, while the camera glides on.
        var (glide, moved) = (new Vector3(0.125f, 0, 0.0625f), new Vector3(-4.4f, 0, 0));
        const int Frames = 40, MovingFrame = 5, SettledFrame = MovingFrame + 30;
        var start = -glide * Frames;
        void Move(HeadlessHost host, int frame) =>
            host.Application.World.Roots[0].Transform.FindDescendant("Wall")!.Position = frame < MovingFrame ? default : moved;
        foreach (var quality in new[] { GraphicsQuality.Light, GraphicsQuality.Full })
        {
            List<int> triangles = [];
            foreach (var shown in new[] { MovingFrame, SettledFrame, Frames })
            {
                using var changed = GlidingPicture(quality, out triangles, shown, start, glide, Move);
                using var afresh = GlidingPicture(
                    quality, out _, frames: 0, start + (glide * shown), glide, (host, _) => Move(host, Frames));
                Assert.InRange(Difference(changed, afresh), 0, 2);
            }

            // The first frame draws the whole kept layer, and the next with the wall moving only the scene and the wall. Neither
            // the frame on which the wall leaves the kept layer nor that on which it joins it again draws half of the layer.
            var (first, plain) = (triangles[0], triangles[MovingFrame + 1]);
            Assert.InRange(triangles[MovingFrame], plain, first - ((first - plain) / 2));
            Assert.InRange(triangles[SettledFrame], plain - 1, first - ((first - plain) / 2));
        }
    }

    /// <summary>The picture after the camera glides a number of frames, and the triangles that each frame drew.</summary>
    private static SKBitmap GlidingPicture(
        GraphicsQuality quality, out List<int> triangles, int frames, Vector3 start, Vector3 glide,
        Action<HeadlessHost, int>? change = null)
    {
        using var studio = new Studio(Screen, quality);
        using var host = Start(studio, Yard);

        // The figure breathes, and would look different after forty frames.
        host.Application.World.Roots[0].Transform.FindDescendant("Figure")!.SceneObject.SetActive(false);
        Camera.Main!.Transform.Position += start;
        triangles = [];
        for (var frame = 0; frame <= frames; frame++)
        {
            Camera.Main.Transform.Position += frame > 0 ? glide : Vector3.Zero;
            change?.Invoke(host, frame);
            host.RunFrames();
            studio.Renderer.Draw();
            triangles.Add(studio.Renderer.Triangles);
        }

        return studio.Capture(host);
    }

    [LinuxFact]
    public void A_figure_seen_small_is_drawn_in_fewer_triangles_and_whole_again_when_zoomed_in()
    {
        using var studio = new Studio(Screen);
        using var host = Start(studio, Yard);
        foreach (var other in new[] { "Floor", "Wall" })
        {
            host.Application.World.Roots[0].Transform.FindDescendant(other)!.SceneObject.SetActive(false);
        }

        int TrianglesThrough(float fieldOfView)
        {
            Camera.Main!.FieldOfView = fieldOfView;
            host.RunFrames();
            studio.Renderer.Draw();
            return studio.Renderer.Triangles;
        }

        // Its shadow and its silhouette are drawn coarse either way; the first frame also draws the kept shadows.
        TrianglesThrough(60);
        var (small, zoomed, smallAgain) = (TrianglesThrough(60), TrianglesThrough(8), TrianglesThrough(60));
        Assert.InRange(small, 1, zoomed - 1);
        Assert.Equal(small, smallAgain);
    }

    [LinuxFact]
    public void A_hidden_figure_shows_as_a_silhouette_and_a_lamp_lights_the_floor() => InEachQuality(Yard, (host, look) =>
    {
        var chest = Seen(new Vector3(0, 0.8f, 0.9f));
        var silhouette = look(chest);

        host.Application.World.FindAll<FigureRenderer>()[0].ShowsWhenHidden = false;
        var wall = look(chest);
        Assert.True(wall is { Red: > 200, Blue: < 80 });
        Assert.InRange(silhouette.Red, wall.Red * 0.2, wall.Red * 0.85);
        Assert.True(look(Seen(new Vector3(-3, 0, -3))) is { Green: > 240, Red: < 200 });
        Assert.True(look(Seen(new Vector3(3, 0, -3))) is var beyond && Math.Abs(beyond.Green - beyond.Red) < 30);
    });

    [LinuxFact]
    public void A_sprite_behind_a_wall_is_hidden_and_one_in_the_open_shows() => InEachQuality(Yard + """

              Behind: {position: [0.75, 0.2, 0.8], SpriteRenderer: {sprite: Sprites/particles/dot, size: 0.8, color: "#0000ff", facesCamera: true}}
              Open: {position: [2.5, 0.2, -2.5], SpriteRenderer: {sprite: Sprites/particles/dot, size: 0.8, color: "#0000ff", facesCamera: true}}
            """, (_, look) =>
    {
        // The wall's red, in its shade, and the sprite's blue.
        Assert.True(look(Seen(new Vector3(0.75f, 0.2f, 0.8f))) is { Red: > 100, Blue: < 40 });
        Assert.True(look(Seen(new Vector3(2.5f, 0.2f, -2.5f))) is { Blue: > 200, Red: < 60 });
    });

    [LinuxFact]
    public void A_cameras_picture_and_a_model_sprite_lie_upright_over_the_canvas() => InEachQuality(Preview, (_, look) =>
    {
        SKColor At(float x, float y) => look(new Vector2(0.5f + x / 720, 0.5f + y / 1280));

        Assert.Equal(SKColors.Lime, At(0, 125));
        Assert.Equal(SKColors.Blue, At(0, -125));
        Assert.Equal(SKColors.Red, At(0, -480));
        Assert.Equal(new SKColor(0x1B, 0x1F, 0x3B), At(114, -480));
        Assert.Equal(SKColors.Blue, At(114, -370));
    });

    [LinuxFact]
    public void An_opaque_picture_over_the_whole_screen_spares_drawing_the_stage_under_it()
    {
        using var studio = new Studio(Screen);
        using var host = Start(studio, Yard + """

              Screen:
                rect: {}
                Canvas: {}
                children:
                  Back: {rect: {anchor: stretch}, Image: {color: "#203040"}}
                  Badge: {rect: {at: [0, -500], size: 100}, Image: {color: "#ff0000"}}
            """);
        var back = host.Application.World.FindAll<Image>().Find(image => image.SceneObject.Name == "Back")!;
        int TrianglesDrawn()
        {
            host.RunFrames();
            studio.Renderer.Draw();
            return studio.Renderer.Triangles;
        }

        Assert.Equal(0, TrianglesDrawn());
        Assert.Equal(1, studio.Renderer.DrawCalls);
        using (var picture = studio.Capture(host))
        {
            Assert.Equal(new SKColor(0x20, 0x30, 0x40), picture.GetPixel(5, 5));
            Assert.Equal(SKColors.Red, picture.GetPixel(picture.Width / 2, picture.Height * 9 / 10));
        }

        // Dimmed so far that it hardly shows, the stage is drawn once, and that picture is shown again behind the dim.
        back.Color = back.Color with { A = 0.8f };
        Assert.True(TrianglesDrawn() > 0);
        using (var picture = studio.Capture(host))
        {
            Assert.Equal(0, studio.Renderer.Triangles);
            int Redness(Vector3 point) => picture.GetPixel(
                (int)(Seen(point).X * picture.Width), (int)((1 - Seen(point).Y) * picture.Height)) is var color
                ? color.Red - color.Green
                : 0;
            Assert.True(Redness(new Vector3(0.5f, 0.8f, 0.9f)) > Redness(WestOfWall) + 20);
        }

        // Dimmed less, or turned so that a corner shows, the stage is drawn on every frame.
        back.Color = back.Color with { A = 0.5f };
        Assert.True(TrianglesDrawn() > 0);
        Assert.True(TrianglesDrawn() > 0);
        back.Color = back.Color with { A = 1 };
        back.Transform.LocalRotation = Rotations.Euler(0, 0, 20);
        Assert.True(TrianglesDrawn() > 0);
    }

    [LinuxFact]
    public void A_frame_drawn_straight_into_the_window_is_the_one_drawn_on_a_surface_inside_bars()
    {
        // A sprite half in the wall, which hides the rest of it, and a badge cut down by a mask; then the screen dimmed so
        // far that the stage is kept and shown again.
        using var studio = new Studio(new PixelSize(60, 100));
        using var host = Start(studio, Yard + """

              Glow: {position: [0, 1, 0], SpriteRenderer: {sprite: Sprites/particles/dot, size: 3, facesCamera: true}}
              Screen:
                rect: {}
                Canvas: {}
                children:
                  Back: {rect: {anchor: stretch}, Image: {color: "#20304000"}}
                  Window:
                    rect: {at: [200, 400], size: 200}
                    Mask: {}
                    children:
                      Badge: {rect: {size: 300}, Image: {color: "#ff0000"}}
            """);
        var back = host.Application.World.FindAll<Image>().Find(image => image.SceneObject.Name == "Back")!;
        var letterbox = new Letterbox(Left: 40, Bottom: 10, studio.ScreenSize, studio.WindowSize);
        void AssertSame()
        {
            host.RunFrames();
            using var window = studio.CaptureInWindow(host, letterbox);
            using var frame = studio.Capture(host);
            var top = letterbox.Window.Height - letterbox.Bottom - frame.Height;
            for (var y = 0; y < window.Height; y++)
            {
                for (var x = 0; x < window.Width; x++)
                {
                    var (inX, inY) = (x - letterbox.Left, y - top);
                    var expected = inX >= 0 && inX < frame.Width && inY >= 0 && inY < frame.Height
                        ? frame.GetPixel(inX, inY)
                        : new SKColor(15, 18, 33);
                    Assert.Equal(expected.WithAlpha(255), window.GetPixel(x, y).WithAlpha(255));
                }
            }
        }

        AssertSame();
        back.Color = back.Color with { A = 0.8f };
        AssertSame();
        AssertSame();
    }

    [LinuxFact]
    public void Drawing_allocates_nothing_while_the_camera_glides()
    {
        using var studio = new Studio(Screen);
        using var host = Start(studio, Yard + """

              Screen:
                rect: {}
                Canvas: {}
                children:
                  Badge: {rect: {at: [0, -500], size: 100}, Image: {sprite: Sprites/logo/emblem}}
            """);
        // The first frames do everything once, the kept shadows' first slide among it, which comes at the eleventh; the
        // frames after that slide twice more.
        long allocated = 0;
        for (var frame = 0; frame < 60; frame++)
        {
            Camera.Main!.Transform.Position += new Vector3(0, 0, 0.1f);
            host.RunFrames();
            var before = GC.GetAllocatedBytesForCurrentThread();
            studio.Renderer.Draw();
            allocated += frame < 20 ? 0 : GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.Equal(0, allocated);
    }

    [LinuxFact]
    public void Pictures_packed_again_after_the_atlas_overflows_keep_their_look()
    {
        // Each strip is shown so large that a page of the atlas holds nine of their pictures, and a page for what overflows
        // holds one: the second row overflows the first page, and the third the second.
        const int Strips = 5, Rows = 3;
        static string Colour(int row, int strip, bool isTop) =>
            $"#{(isTop ? 255 : 50 * strip):x2}{40 + (60 * row):x2}{(isTop ? 50 * strip : 255):x2}";
        string Row(int row) => string.Concat(Enumerable.Range(0, Strips).Select(strip => $$"""

                      Strip{{strip}}:
                        rect: {at: [{{(144 * strip) - 288}}, 0], size: [144, 1280]}
                        Image:
                          sprite: !PixelSprite
                            size: [2, 2]
                            pixels: ["{{Colour(row, strip, true)}}", "{{Colour(row, strip, true)}}",
                              "{{Colour(row, strip, false)}}", "{{Colour(row, strip, false)}}"]
            """));
        using var studio = new Studio(Screen);
        using var host = Start(studio, $$"""
            children:
              Screen:
                rect: {}
                Canvas: {}
                children:{{string.Concat(Enumerable.Range(0, Rows).Select(row => $$"""

                  Row{{row}}:
                    rect: {anchor: stretch}
                    active: {{(row == 0 ? "true" : "false")}}
                    children:{{Row(row)}}
            """))}}
            """);
        var rows = host.Application.World.Roots[0].Transform.FindDescendant("Screen")!.Children;
        host.RunFrames();
        studio.Renderer.Draw();
        for (var row = 1; row < Rows; row++)
        {
            rows[row - 1].SceneObject.SetActive(false);
            rows[row].SceneObject.SetActive(true);
            host.RunFrames();
            studio.Renderer.Draw();
        }

        // The last row is packed again from where it lay, alone on the page, and so drawn at once.
        using var picture = studio.Capture(host);
        Assert.Equal(1, studio.Renderer.DrawCalls);
        for (var strip = 0; strip < Strips; strip++)
        {
            var x = ((144 * strip) + 72) * picture.Width / 720;
            Assert.Equal(SKColor.Parse(Colour(Rows - 1, strip, true)), picture.GetPixel(x, picture.Height / 4));
            Assert.Equal(SKColor.Parse(Colour(Rows - 1, strip, false)), picture.GetPixel(x, picture.Height * 3 / 4));
        }
    }

    [LinuxFact]
    public void A_drawing_that_grows_shows_its_old_picture_until_the_new_one_is_painted_beside_the_frames()
    {
        const string Scene = """
            children:
              Screen:
                rect: {}
                Canvas: {}
                children:
                  Back: {rect: {anchor: stretch}, Image: {color: "#203040"}}
                  Emblem: {rect: {size: 1000}, Image: {sprite: Sprites/logo/emblem}}
            """;
        using var fresh = Frame(firstScale: 1, shownLater: null, out var freshLater);
        freshLater.Dispose();
        using var grown = Frame(firstScale: 0.04f, shownLater: fresh, out var later);
        Assert.True(Difference(grown, fresh) > 20, "the frame in which it grows shows the small picture, stretched");
        Assert.True(Difference(later, fresh) <= 2, "a later one shows the picture painted at the new size");
        later.Dispose();

        // The first frame of the given scale, then the emblem at full size: that frame, and a later one, once it shows
        // what is expected or some seconds have gone by. The painting is left to a pool thread, which a busy machine may
        // be slow to give.
        SKBitmap Frame(float firstScale, SKBitmap? shownLater, out SKBitmap soon)
        {
            using var studio = new Studio(Screen);
            using var host = Start(studio, Scene);
            var emblem = host.Application.World.FindAll<Image>().Find(image => image.SceneObject.Name == "Emblem")!;
            emblem.Transform.SetScale(firstScale);
            host.RunFrames();
            studio.Capture(host).Dispose();
            emblem.Transform.SetScale(1);
            host.RunFrames();
            var first = studio.Capture(host);
            var giveUp = Environment.TickCount64 + 10_000;
            while (true)
            {
                Thread.Sleep(TimeSpan.FromMilliseconds(100));
                host.RunFrames();
                studio.Capture(host).Dispose();
                soon = studio.Capture(host);
                if (shownLater is null || Difference(soon, shownLater) <= 2 || Environment.TickCount64 > giveUp)
                {
                    return first;
                }

                soon.Dispose();
            }
        }
    }

    private static int Difference(SKBitmap a, SKBitmap b)
    {
        var most = 0;
        for (var y = 0; y < a.Height; y++)
        {
            for (var x = 0; x < a.Width; x++)
            {
                var (p, q) = (a.GetPixel(x, y), b.GetPixel(x, y));
                var channel = Math.Max(Math.Abs(p.Red - q.Red), Math.Max(Math.Abs(p.Green - q.Green), Math.Abs(p.Blue - q.Blue)));
                most = Math.Max(most, channel);
            }
        }

        return most;
    }

    private static Vector2 Seen(Vector3 point) => Camera.Main!.ToViewport(point);

    private static HeadlessHost Start(Studio studio, string scene)
    {
        var host = new HeadlessHost(studio.HostOptions with { Fixtures = [("Scene", scene)] });
        host.Application.Start("Scene");
        return host;
    }

    /// <summary>The check's second argument draws a frame and gives the colour at a point of the viewport.</summary>
    private static void InEachQuality(string scene, Action<HeadlessHost, Func<Vector2, SKColor>> check)
    {
        foreach (var quality in new[] { GraphicsQuality.Light, GraphicsQuality.Full })
        {
            using var studio = new Studio(Screen, quality);
            using var host = Start(studio, scene);
            check(host, point =>
            {
                host.RunFrames();
                using var picture = studio.Capture(host);
                return picture.GetPixel((int)(point.X * picture.Width), (int)((1 - point.Y) * picture.Height));
            });
        }
    }
}
