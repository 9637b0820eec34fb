/*
 * Samples a stage's play time and keeps a bounded set of pictures until the stage ends. Watch adds
 * one frame's share of a second and takes a picture when the next is due; EndStage writes the
 * sheet, then resets clock and interval. The picture at index i was taken at about i times the
 * interval, so the count alone tells when the next is due.
 */
using HushPatrol.Desktop.Window;
using HushPatrol.Game.Foundation;
using HushPatrol.Game.Missions.Loop;
using HushPatrol.Tools.Headless;
using HushPatrol.Tools.Shots;
using SkiaSharp;

namespace HushPatrol.Tools.Play.Reports;

/// <summary>Photographs each stage at even intervals, and saves the pictures as one contact sheet.</summary>
public sealed class Film(string folder, PixelSize frameSize) : ISpectator
{
    private const int MostFrames = 24;
    private const int LongestCaption = 38;
    private const double FirstInterval = 0.5;

    private readonly Studio _studio = new(frameSize);
    private readonly List<(string Caption, SKBitmap Picture)> _frames = [];
    private double _interval = FirstInterval;
    private double _seconds;

    public PixelSize ScreenSize => frameSize;

    public void Watch(HeadlessGame game, string activity)
    {
        if (LocalContext.Instance?.Get<MissionHandler>() is not { Phase: > StagePhase.Arriving })
        {
            return;
        }

        _seconds += 1.0 / game.Options.FrameRate;
        if (_seconds < _frames.Count * _interval)
        {
            return;
        }

        if (_frames.Count == MostFrames)
        {
            DropEveryOtherFrame();
        }

        var caption = FormattableString.Invariant($"{_seconds:F1} {activity}");
        _frames.Add((caption[..Math.Min(caption.Length, LongestCaption)], _studio.Capture(game)));
    }

    public void EndStage(StageRecord stage)
    {
        if (_frames.Count > 0)
        {
            using var sheet = ContactSheet.Compose(_frames);
            sheet.SavePng(Path.Join(folder, $"{stage.Label}-{stage.Scene.Replace('/', '-')}.png"));
        }

        // Compose has already disposed these pictures, so here they are merely forgotten.
        _frames.Clear();
        (_interval, _seconds) = (FirstInterval, 0);
    }

    public void Dispose()
    {
        _frames.ForEach(static frame => frame.Picture.Dispose());
        _studio.Dispose();
    }

    private void DropEveryOtherFrame()
    {
        // Going backwards keeps the indices still to come valid. From 24 pictures 0.5 s apart, 23,
        // 21 and so on down to 1 go, and 12 stay, 1 s apart; the next is then due at 12 s, which
        // is now. An odd count would leave uneven gaps, so MostFrames has to be even.
        for (var i = _frames.Count - 1; i > 0; i -= 2)
        {
            _frames[i].Picture.Dispose();
            _frames.RemoveAt(i);
        }

        _interval *= 2;
    }
}
