/*
 * Plays a stage and sorts its frames by what was going on, so that each figure can be drawn from
 * the frames it concerns. MeasureInNewProcess runs the tool again with OnlyOption and reads the
 * figures back from its output, while Measure plays in the present process: the constructor sets
 * up window, renderer and game, Play runs the frames, and Report sums them up. In each pass Steer
 * moves the hero, the tick and the draw are timed, and Look names the frame's moment. That name
 * feeds back into the next Steer, which waits for a first calm frame.
 */
using System.Diagnostics;
using System.Text.Json;
using HushPatrol.Desktop.Graphics;
using HushPatrol.Desktop.Launch;
using HushPatrol.Desktop.Window;
using HushPatrol.Game.Actors.Player;
using HushPatrol.Game.Enemies.Guards;
using HushPatrol.Game.Foundation;
using HushPatrol.Game.Foundation.Enums;
using HushPatrol.Game.Missions.Loop;
using HushPatrol.Kit.Hosting;
using HushPatrol.Tools.Headless;
using HushPatrol.Tools.Play;

namespace HushPatrol.Tools.Bench;

/// <summary>
/// A launch in a real window, from the logo through one stage, which the autoplayer rushes with a rifle, dying and trying again
/// if it must. Only the game's frame and its drawing are timed and weighed; memory is that of the whole process.
/// </summary>
internal sealed class Fight : IDisposable
{
    public const string OnlyOption = "--fight-only";

    private const int HeroLevel = 3;
    private const int WorstShown = 5;

    private readonly GameWindow _window = GameWindow.Open(ScreenSize);
    private readonly FramePacer _pacer = new();
    private readonly UnheardSpeakers _speakers = new();
    private readonly GameRenderer _renderer;
    private readonly HeadlessGame _game;
    private readonly List<Frame> _frames = [];
    private Autoplayer _player;
    /// <summary>
    /// Null until the first calm frame, then the number of frames for which the hero still stands;
    /// at 0 the autoplayer has the controls again.
    /// </summary>
    private int? _framesToLinger;
    private Preloader? _preloader;
    private MissionHandler? _stage;
    private List<EnemyEntity> _guards = [];
    private bool _isFighting;
    /// <summary>
    /// The phase that Look saw a frame ago, by which it knows the frame where play starts or
    /// resumes.
    /// </summary>
    private StagePhase? _lastPhase;

    private Fight(RoadmapPlace place)
    {
        // Must come before the launch, whose Created callback hands the renderer to the preloader.
        _renderer = new GameRenderer(_window.Gl, GraphicsQuality.Suiting(_window.Gl));
        WarmUp.StartOnFiles(Repository.Resources);
        _game = new PlayOptions { Place = place, Weapon = WeaponName.AK_47, Level = HeroLevel }.Launch(new HeadlessOptions
        {
            Screen = new VirtualScreen { Size = ScreenSize.ToVector() },
            AudioSink = _speakers,
            Created = application => _preloader = new Preloader(application, _renderer),
        });
        WarmUp.StartOnCode(_game.Application);
        _player = new Autoplayer(_game, PlayStyle.Rush);
        _window.Show();
    }

    private enum Moment
    {
        /// <summary>The logo, the loading scene, or the shutter and the car's arrival.</summary>
        Loading,
        /// <summary>
        /// In play, while the stage's guards are all alive and none has been seen attacking.
        /// </summary>
        Calm,

        /// <summary>From when the first guard attacks or falls.</summary>
        Fight,

        /// <summary>
        /// Waiting to start, dead, or in a dialog; and the frame in which play starts or resumes, which sets the stage going.
        /// </summary>
        Aside,
    }

    /// <summary>How many frames <c>alloc_bytes_calm</c> is the mean of.</summary>
    public const string CalmFramesKey = "calm_frames";

    /// <summary>
    /// CampaignTour and ColdStart use this size too, so changing it shifts their figures as well.
    /// </summary>
    public static PixelSize ScreenSize { get; } = new(540, 960);

    /// <summary>In a process that has run nothing else, so that its first shot, death and dialog are the first.</summary>
    public static Figures MeasureInNewProcess(RoadmapPlace place, Effort effort)
    {
        string[] arguments =
        [
            typeof(Fight).Assembly.Location, "bench", OnlyOption, "--stage", $"{place.Location}.{place.Mission}.{place.Stage}",
            "--quick", $"{effort == Effort.Quick}",
        ];
        using var process = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })!;
        // The last line must be the figures as JSON, and those before it are passed on to the
        // console. Without TrimEnd, a closing line break would leave the last entry empty.
        var lines = process.StandardOutput.ReadToEnd().TrimEnd().Split('\n');
        process.WaitForExit();
        Console.WriteLine(string.Join('\n', lines[..^1]));
        return process.ExitCode == 0
            ? JsonSerializer.Deserialize<Figures>(lines[^1])!
            : throw new InvalidOperationException("The fight failed");
    }

    public static Figures Measure(RoadmapPlace place, Effort effort)
    {
        using var fight = new Fight(place);
        fight.Play(effort);
        return fight.Report();
    }

    public void Dispose()
    {
        // Goes from user to used: the preloader holds the application and the renderer, and the
        // renderer draws through the window's GL.
        _preloader?.Dispose();
        _game.Dispose();
        _renderer.Dispose();
        _window.Dispose();
    }

    private void Play(Effort effort)
    {
        var events = new WindowEvents(_game.Application, _window);
        Action tick = () => _game.RunFrames(), draw = Draw;
        // Counts down only calm and fighting frames after the linger: 10 seconds at 60 frames a
        // second make 600 of them. Once they are spent, play still goes on until some frame has
        // been a fight, since most of the figures are taken from those.
        for (var left = effort.PlaySeconds * _game.Options.FrameRate; left > 0
            || !_frames.Exists(frame => frame.Moment == Moment.Fight);)
        {
            events.Pump();
            Steer(effort);
            // The count is compared again when the frame is recorded, so a full collection during
            // presenting, sound or pacing is included, though the two costs leave those steps out.
            var fullCollections = GC.CollectionCount(GC.MaxGeneration);
            var (ticking, drawing) = (Cost.Of(tick), Cost.Of(draw));
            _window.Present();
            _speakers.Drain();
            _pacer.Wait(_game.Options.FrameRate);

            // Runs after the tick, so a frame is named by the state it led to.
            var moment = Look();
            left -= moment is Moment.Calm or Moment.Fight && _framesToLinger == 0 ? 1 : 0;
            _frames.Add(new Frame(
                moment, _player.Activity, ticking, drawing, _renderer.DrawCalls, _renderer.Triangles,
                GC.CollectionCount(GC.MaxGeneration) - fullCollections));
            // A stuck autoplayer or the first logged error ends the run, as figures from a broken
            // game would mean nothing.
            if ((_player.Stall ?? _game.Log.Errors.FirstOrDefault()) is { } failure)
            {
                throw new InvalidOperationException(failure);
            }

            // The stage was left with the hero alive, so there is no more to play, even if frames
            // remain. Leaving with a dead hero does not end the run.
            if (_stage is { Phase: StagePhase.Leaving } && PlayerInstaller.LivePlayer is { IsAlive: true })
            {
                return;
            }
        }
    }

    /// <summary>
    /// The autoplayer is in a fight within seconds, so at first the hero stands and lets the guards walk their rounds.
    /// </summary>
    private void Steer(Effort effort)
    {
        // Happens once, as the field is never null again. At 10 seconds and 60 frames a second it
        // is set to 300, and the first of those is taken off in this same call.
        if (_framesToLinger is null && _frames is [.., { Moment: Moment.Calm }])
        {
            // Lets go of whatever the old autoplayer was holding, which could otherwise keep the
            // hero moving while he should stand.
            _game.Application.Input.Release(Vector2.Zero);
            _player = new Autoplayer(_game, PlayStyle.Rush);
            _framesToLinger = effort.PlaySeconds * _game.Options.FrameRate / 2;
        }

        if (_framesToLinger > 0)
        {
            _framesToLinger--;
        }
        else
        {
            _player.Step();
        }
    }

    private void Draw()
    {
        _renderer.DrawToWindow(_window.Letterbox);
        // Waits until the GL commands have been carried out, so that the drawing time covers them
        // and not just their issue.
        _window.Gl.Finish();
    }

    private Moment Look()
    {
        // The pattern matches null too, so this also runs when a stage goes away. A retry brings a
        // new handler, and so begins with its own guards and no fight.
        if (LocalContext.Instance?.Get<MissionHandler>() is var stage && stage != _stage)
        {
            (_stage, _guards, _isFighting) = (stage, _game.Application.World.FindAll<EnemyEntity>(), false);
        }

        // Stays set until the stage changes: a guard who stops attacking does not turn the frames
        // calm again.
        _isFighting |= _guards.Exists(static guard => !guard.Exists() || !guard.IsAlive || guard.IsAttackBehaviorActive);
        // Has to be read before the next line overwrites the phase. When the start gate gives way
        // to play, the first playing frame is thus Aside and the second can be Calm.
        var wasPlaying = _lastPhase == StagePhase.Playing;
        _lastPhase = stage?.Phase;
        return stage is null or { Phase: StagePhase.Arriving } ? Moment.Loading
            : stage.Phase != StagePhase.Playing || !wasPlaying || Core.Instance.DialogService.HasActiveDialog ? Moment.Aside
            : _isFighting ? Moment.Fight
            : Moment.Calm;
    }

    private Figures Report()
    {
        var (calm, fight) =
            (_frames.FindAll(frame => frame.Moment == Moment.Calm), _frames.FindAll(frame => frame.Moment == Moment.Fight));
        // Leaves loading out of the slowest frames and the full collections, but the peak memory
        // below still includes it.
        var seen = _frames.FindAll(frame => frame.Moment != Moment.Loading);
        Console.WriteLine(
            $"{_game.SceneName} on {_window.DriverName}: {calm.Count} calm frames, {fight.Count} in a fight. The slowest:");
        foreach (var frame in seen.OrderByDescending(frame => frame.Milliseconds).Take(WorstShown))
        {
            Console.WriteLine($"  {frame.Moment}, {frame.Activity}: game {frame.Ticking}, drawing {frame.Drawing}");
        }

        using var process = Process.GetCurrentProcess();
        // With no calm frames their mean is given as 0, and calm_frames tells that apart from a
        // true zero. A percentile is a real sample: of 600 frames, the 99th is at index 599 * 99 /
        // 100 = 593 in ascending order.
        return new Figures
        {
            ["sim_ms_median"] = fight.Select(frame => frame.Ticking.Milliseconds).Median(),
            ["sim_ms_p99"] = fight.Select(frame => frame.Ticking.Milliseconds).Percentile(99),
            ["alloc_bytes_calm"] = calm.Count == 0 ? 0 : calm.Average(frame => frame.Bytes),
            [CalmFramesKey] = calm.Count,
            ["alloc_bytes_fight"] = fight.Average(frame => frame.Bytes),
            ["gen2_collections"] = seen.Sum(frame => frame.FullCollections),
            ["draw_ms_median"] = fight.Select(frame => frame.Milliseconds).Median(),
            ["draw_calls"] = fight.Max(frame => frame.DrawCalls),
            ["triangles_median"] = fight.Select(frame => (double)frame.Triangles).Median(),
            ["worst_frame_ms"] = seen.Max(frame => frame.Milliseconds),
            ["rss_mb"] = process.PeakWorkingSet64 / (1024.0 * 1024),
        };
    }

    private sealed record Frame(
        Moment Moment, string Activity, Cost Ticking, Cost Drawing, int DrawCalls, int Triangles, int FullCollections)
    {
        public double Milliseconds => Ticking.Milliseconds + Drawing.Milliseconds;
        public long Bytes => Ticking.Bytes + Drawing.Bytes;
    }
}
