/*
 * Plays each effect in a small host of its own and captures it at a few moments. List finds the
 * effects among the templates by path, and Strip picks the canvas or the world set, hangs the
 * effect on its spot and hands the frames to the contact sheet, which disposes them.
 */
using HushPatrol.Engine.Particles;
using HushPatrol.Tools.Headless;
using SkiaSharp;

namespace HushPatrol.Tools.Shots;

/// <summary>Each particle effect as a strip of frames, beside a figure for scale or on a canvas.</summary>
public sealed class EffectShots : IShotSource
{
    private const int FrameSize = 290;

    private static readonly int[] FramesShown = [1, 4, 9, 16, 28, 45];

    public IEnumerable<Shot> List(ShotRequest request) =>
        from path in AssetFiles.Tagged(null)
        where path.StartsWith("Effects/") && path != "Effects/Held"
        select new Shot($"strips/{path}", studio => Strip(studio, path));

    private static SKBitmap Strip(Studio studio, string path)
    {
        using var host = new HeadlessHost(new HeadlessOptions { Screen = new VirtualScreen { Size = new Vector2(FrameSize) } });
        var set = host.Instantiate(path.StartsWith("Effects/Ui/") ? "Studio/CanvasEffect" : "Studio/WorldEffect");
        host.Instantiate(path, set.Transform.FindDescendant("Spot")).Get<ParticleEffect>().Play();

        List<(string, SKBitmap)> frames = [];
        var framesRun = 0;
        foreach (var frame in FramesShown)
        {
            // The frames shown count from the start, so only the difference is run: 1, 3, 5, 7,
            // 12, 17. They must therefore ascend.
            host.RunFrames(frame - framesRun);
            framesRun = frame;
            frames.Add(($"{Path.GetFileName(path)} {(float)frame / host.Options.FrameRate:0.00} s", studio.Capture(host)));
        }

        return ContactSheet.Compose(frames);
    }
}
