/*
 * Photographs stages and themes from four viewpoints each. List only pairs names with deferred
 * work; when a shot is taken, Sheet starts a host of its own, instantiates the path, runs it, and
 * moves one shared camera from view to view. A theme takes the same route, with a fixture standing
 * in for the sample plan's text.
 */
using HushPatrol.Engine.Rendering;
using HushPatrol.Engine.Stages;
using HushPatrol.Engine.Ui;
using HushPatrol.Tools.Headless;
using SkiaSharp;

namespace HushPatrol.Tools.Shots;

/// <summary>
/// Each stage on one sheet: whole from above, then through the game's lens at its start, middle and end. Each theme is
/// shown the same way, on the sample plan.
/// </summary>
public sealed class StageShots : IShotSource
{
    private const string Sample = "Themes/Sample";
    private const string SampleTheme = "Themes/Academy";
    private const float PlayDistance = 16;
    private const float PlayWidth = 10;
    private const float OverviewPitch = 72;
    private const float OverviewDistance = 60;

    private static readonly Vector2 ViewSize = new(444, 960);
    /// <summary>
    /// Along is a fraction of the floor's length, counted from the world's origin: on a floor 50
    /// long, the middle view aims at Z = 24.
    /// </summary>
    private static readonly (string Name, float Along)[] Views = [("start", 0.2f), ("middle", 0.48f), ("end", 0.76f)];

    public IEnumerable<Shot> List(ShotRequest request) =>
    [
        .. from path in AssetFiles.Tagged(nameof(Stage))
           where path != Sample
           select new Shot(path, studio => Sheet(studio, path, request.Seconds, [])),
        .. from theme in AssetFiles.Tagged("Theme")
           select new Shot(theme, studio => Sheet(studio, Sample, request.Seconds, [(Sample, SampleIn(theme))])),
    ];

    /// <summary>
    /// The sample's text has to mention SampleTheme, since Replace otherwise changes nothing and
    /// each theme would yield the same sheet.
    /// </summary>
    private static string SampleIn(string theme) => Repository.Resources.Find(Sample)!.ReadText().Replace(SampleTheme, theme);

    private static SKBitmap Sheet(Studio studio, string path, double seconds, (string, string)[] fixtures)
    {
        using var host = HeadlessGame.WithServicesOnly(
            new HeadlessOptions { Screen = new VirtualScreen { Size = ViewSize }, Fixtures = fixtures });
        var floor = host.Application.Assets.Load<Stage>(path).Bounds;
        host.Instantiate(path);
        host.Run(seconds);
        // Comes after the run, so that canvases created during it are covered too. Screen
        // interface would hide the stage.
        host.Application.World.FindAll<Canvas>().ToList().ForEach(canvas => canvas.Enabled = canvas.Mode == RenderMode.World);
        var camera = Camera.Main ?? SceneObject.Create("Camera").Add<Camera>();

        (string, SKBitmap) View(string name, Vector3 target, float pitch, float distance, float width)
        {
            // The angle is vertical but the width is horizontal, hence the division by the aspect.
            // At 444 by 960, a width of 10 is 21.6 high, which from 16 away needs about 68
            // degrees.
            camera.FieldOfView = 2 * float.RadiansToDegrees(MathF.Atan(width / 2 / camera.Aspect / distance));
            (camera.Near, camera.Far) = (distance / 8, distance * 4);
            camera.Transform.Rotation = Rotations.Euler(pitch, 0, 0);
            camera.Transform.Position = target - camera.Transform.Forward * distance;

            // The first drawing from a new place also renews the cached shadows, which play seldom pays for.
            studio.Renderer.Draw();
            var picture = studio.Capture(host);
            return ($"{name} ({studio.Renderer.Triangles} triangles)", picture);
        }

        // A long floor is bound by the picture's height, so its length is converted to a width. A
        // floor of 10 by 40 gives the larger of 12 and 19.9.
        var whole = Math.Max(floor.Size.X + 2, (floor.Size.Z + 3) * camera.Aspect);
        var sheet = ContactSheet.Compose(
        [
            View(path, floor.Center - Vector3.UnitZ, OverviewPitch, OverviewDistance, whole),
            .. Views.Select(view =>
                View(view.Name, Vector3.UnitZ * floor.Size.Z * view.Along, Turntable.GamePitch, PlayDistance, PlayWidth)),
        ]);
        TemplateShots.QuitAndReportErrors(host, path);
        return sheet;
    }
}
