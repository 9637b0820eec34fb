using HushPatrol.Engine.Rendering;
using HushPatrol.Tools.Headless;
using SkiaSharp;

namespace HushPatrol.Tools.Shots;

/// <summary>
/// The template or scene whose whole resource path is the filter, run alone for a moment. They are not taken unasked,
/// since many need the rest of the game around them.
/// </summary>
public sealed class TemplateShots : IShotSource
{
    public IEnumerable<Shot> List(ShotRequest request) =>
        from path in AssetFiles.Tagged(null)
        where path.Equals(request.Filter, StringComparison.OrdinalIgnoreCase)
        select new Shot(path, studio => Take(studio, path, request.Seconds));

    private static SKBitmap Take(Studio studio, string path, double seconds)
    {
        using var host = new HeadlessHost(studio.HostOptions);
        host.Instantiate(path);
        if (Camera.Main is null)
        {
            new Turntable(host).Aim(Turntable.GamePitch, 0);
        }

        host.Run(seconds);
        var picture = studio.Capture(host);
        QuitAndReportErrors(host, path);
        return picture;
    }

    /// <summary>What a scene logs for want of the rest of the game is worth a mention, but doesn't spoil its picture.</summary>
    internal static void QuitAndReportErrors(HeadlessHost host, string path)
    {
        host.Application.Quit();
        foreach (var error in host.Log.TakeErrors().Distinct())
        {
            Console.Error.WriteLine($"{path}, run alone, logged: {error}");
        }
    }
}
