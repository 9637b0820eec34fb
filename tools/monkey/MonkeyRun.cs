/*
 * Plays the game for a span of game time and reports the first fault as text. Play launches the
 * game, then calls Misbehave once a turn, which quits or kills and relaunches, starts or continues
 * a prank, or lets the autoplayer step. Every frame goes through RunFrame, where the referee
 * checks the game and a new stage is noticed. ProveItCanGoOn ends the run, and also follows a
 * stall, to see whether a fresh autoplayer gets through. Random choices come from one stream, so
 * the order of draws is part of what a seed means.
 */
using HushPatrol.Game.Foundation;
using HushPatrol.Game.Missions.Loop;
using HushPatrol.Kit.Hosting;
using HushPatrol.Tools.Headless;
using HushPatrol.Tools.Play;

namespace HushPatrol.Tools.Monkey;

/// <summary>One seed: the autoplayer, interrupted by pranks and relaunches. The same seed always plays the same way.</summary>
public sealed class MonkeyRun
{
    private const ulong ChanceSalt = 0xBA7A7A;
    private const float SecondsBetweenPranks = 4;
    private const float SecondsBetweenPranksInMenus = 1.5f;
    private const float SecondsBetweenQuits = 150;
    private const float SecondsBetweenQuitsInMenus = 40;

    /// <summary>
    /// The same store serves each launch, the referee and the pranks, so progress carries over from
    /// one launch to the next.
    /// </summary>
    private readonly MemoryFileStore _files = new();
    private readonly HeadlessOptions _options;
    private readonly RandomStream _chance;
    private readonly RoadmapPlace _start;
    private readonly Referee _referee;
    private readonly TextWriter _trace;
    private readonly SortedSet<string> _dialogs = [];
    private readonly HashSet<string> _stages = [];
    private HeadlessGame _game = null!;
    private Autoplayer _player = null!;
    private Pranks _pranks = null!;
    private IEnumerator<string>? _prank;
    private MissionHandler? _stage;
    private long _frame;
    private int _launches;

    public MonkeyRun(ulong seed, StartingSaves saves, TextWriter trace)
    {
        (_chance, _referee, _trace) = (new RandomStream(seed ^ ChanceSalt), new Referee(_files), trace);
        // The frame rate is drawn once and holds for the whole run, as frame counts are turned
        // into time with it.
        _options = new HeadlessOptions { Seed = seed, Files = _files, FrameRate = _chance.Range(0, 2) == 0 ? 60 : 30 };
        _start = saves.Write(_files, seed, _chance);
    }

    private static MissionHandler? Stage => LocalContext.Instance?.Get<MissionHandler>();

    /// <summary>
    /// False until a first stage has been seen; after that, true outside the playing phase or while
    /// a dialog is up.
    /// </summary>
    private bool IsInMenus => _stage is { Phase: not StagePhase.Playing }
        || (_stage is not null && Core.Instance.DialogService.HasActiveDialog);

    /// <returns>The first fault, or null.</returns>
    public string? Play(double minutes)
    {
        try
        {
            Launch();
            // Ten minutes at 30 frames a second are 18000 frames. The limit is tested only between
            // turns, so a proof under way may run past it.
            while (_frame < minutes * 60 * _options.FrameRate)
            {
                Misbehave();
            }

            ProveItCanGoOn();
            _referee.Quit(_game);
            return null;
        }
        catch (Exception failure)
        {
            // A broken rule needs only its message, while any other exception is printed whole,
            // with its stack trace. The game is still null if the first launch failed.
            var fault = $"in {_game?.SceneName}: {(failure is MonkeyFault ? failure.Message : failure)}";
            _game?.Application.Quit();
            return fault;
        }
    }

    public override string ToString() =>
        $"seed={_options.Seed} frame={_frame} start={_start.Location}.{_start.Mission}.{_start.Stage} stages={_stages.Count} "
        + $"launches={_launches} dialogs={string.Join(',', _dialogs).Replace("Dialog", "")}";

    /// <summary>
    /// Gives a chance for each frame, not a fixed interval: 4 seconds at 60 frames a second make it
    /// 1 in 240.
    /// </summary>
    private bool OnceIn(float seconds) => _chance.Range(0, (int)(seconds * _options.FrameRate)) == 0;

    private void Launch()
    {
        _launches++;
        // Each launch gets a new game seed from the run's own stream, while _options keeps the
        // run's seed for the report. The copied options share the same clock and files.
        _game = HeadlessGame.Launch(_options with { Seed = _chance.NextBits() });
        (_pranks, _prank, _stage) = (new Pranks(_game, _files, _chance), null, null);
        _player = new Autoplayer(_game, _chance.Range(0, 3) == 0 ? default : PlayStyle.Rush);
    }

    private void Misbehave()
    {
        // This is tested first, so the game may end in the middle of a prank; Launch then drops
        // that prank.
        if (OnceIn(IsInMenus ? SecondsBetweenQuitsInMenus : SecondsBetweenQuits))
        {
            // One end in three is a crash, which saves nothing on its way out.
            var kills = _chance.Range(0, 3) == 0;
            _trace.WriteLine($"{_frame,7} {(kills ? "kill" : "quit")}");
            if (kills)
            {
                _referee.Kill(_game);
            }
            else
            {
                _referee.Quit(_game);
            }

            Launch();
        }
        else if (_prank is null && _player.Stall is not null)
        {
            // The pranks themselves may have held it up.
            ProveItCanGoOn();
        }
        else if (_prank is null && OnceIn(IsInMenus ? SecondsBetweenPranksInMenus : SecondsBetweenPranks))
        {
            // The second draw happens only at the start gate, where half of the pranks rummage in
            // menus.
            var opensMenus = _stage is { Phase: StagePhase.AtStartGate } && _chance.Range(0, 2) == 0;
            _prank = (opensMenus ? _pranks.Rummage() : _pranks.Any()).GetEnumerator();
        }

        // A prank advances one step a frame and holds the autoplayer back meanwhile. Once it has
        // ended, the autoplayer steps in that same frame. An empty string is a step with nothing
        // to trace.
        if (_prank?.MoveNext() != true)
        {
            _prank = null;
            _player.Step();
        }
        else if (_prank.Current != "")
        {
            _trace.WriteLine($"{_frame,7} {_prank.Current}");
        }

        RunFrame();
    }

    /// <summary>Leaves the autoplayer alone until it has won or lost the stage.</summary>
    private void ProveItCanGoOn()
    {
        // A prank under way is played to its end, not cut off halfway.
        while (_prank?.MoveNext() == true)
        {
            RunFrame();
        }

        _prank = null;
        _pranks.Relent();
        _player = new Autoplayer(_game, default);
        // Ends when another stage replaces the first one. Right after a launch there is none yet,
        // so the loop adopts the first to appear and waits for its successor.
        for (var first = _stage; first is null || _stage == first; first ??= _stage)
        {
            var activity = _player.Activity;
            _player.Step();
            if (_player.Activity != activity)
            {
                _trace.WriteLine($"{_frame,7} {_player.Activity}");
            }

            RunFrame();
            // Here a stall is a fault, as no prank is left to blame for it.
            if (_player.Stall is { } stall)
            {
                throw new MonkeyFault($"the autoplayer can't go on: {stall}");
            }
        }
    }

    private void RunFrame()
    {
        // Counted before the frame runs, so a fault thrown in it is reported with that frame's
        // number.
        _frame++;
        _game.RunFrames();
        _referee.CheckFrame(_game);
        if (Stage is { } stage && stage != _stage)
        {
            // Only Launch sets this to null, so the handler is added once for each launch, at its
            // first stage.
            if (_stage is null)
            {
                Core.Instance.DialogService.DialogShown += dialog => _dialogs.Add(dialog.Name);
            }

            _stage = stage;
            _stages.Add(_game.SceneName);
            _trace.WriteLine($"{_frame,7} {_game.SceneName}");
        }
    }
}
