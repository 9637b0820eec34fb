/*
 * Drives a launched game frame by frame with an Autoplayer until the wanted stages are done,
 * something fails or the spectator leaves. Run wraps that loop: it subscribes to finished stages,
 * quits the game, then prints errors and totals. The Logbook, fed once per pass of the loop,
 * decides when the run is finished.
 */
using HushPatrol.Game.Actors.Player;
using HushPatrol.Tools.Headless;
using HushPatrol.Tools.Play.Perception;
using HushPatrol.Tools.Play.Reports;

namespace HushPatrol.Tools.Play;

/// <summary>Lets the autoplayer play a launched game, reports each stage and then the totals, and quits the game.</summary>
public sealed class PlaySession(HeadlessGame game, PlayOptions options, TextWriter output, ISpectator? spectator = null)
{
    private const int MostDeathsInOneStage = 12;

    private readonly Autoplayer _player = new(game, options.Style);
    private string _lastTrace = "";

    public Logbook Logbook { get; } = new();

    /// <summary>
    /// With no count given, the run lasts until the logbook has come round the campaign.
    /// </summary>
    private bool IsFinished => options.Stages is { } stages ? Logbook.Finished.Count >= stages : Logbook.HasComeRound;

    /// <returns>Whether it got to the end with no stall and no logged error.</returns>
    public bool Run()
    {
        Logbook.StageFinished += Report;
        var stall = Play();
        if (stall is not null)
        {
            // An attempt cut short by a stall is reported here directly, ahead of the stall line.
            if (Logbook.Current is { } stage)
            {
                Report(stage);
            }

            output.WriteLine($"STALL: {stall}");
        }

        // Quitting comes before the errors are taken, so those logged while quitting count too.
        // Repeats print once but are all counted: the same error three times gives one line and
        // errors=3.
        game.Application.Quit();
        var errors = game.Log.TakeErrors();
        foreach (var error in errors.Distinct())
        {
            output.WriteLine($"ERROR: {error}");
        }

        foreach (var line in Logbook.TotalsByLocation())
        {
            output.WriteLine(line);
        }

        output.WriteLine($"stages={Logbook.Finished.Count} deaths={Logbook.Deaths} errors={errors.Count}");
        return stall is null && errors.Count == 0;
    }

    /// <returns>Why it couldn't go on, if it couldn't.</returns>
    private string? Play()
    {
        while (!IsFinished && game.Log.Errors.Count == 0 && spectator is not { HasLeft: true })
        {
            // The order matters: Step queues the input that the frame consumes, and the logbook
            // and spectator then see the result.
            _player.Step();
            game.RunFrames();
            Logbook.Observe(1f / game.Options.FrameRate);
            spectator?.Watch(game, _player.Activity);
            if (options.Traces)
            {
                Trace();
            }

            if (_player.Stall is { } stall)
            {
                return stall;
            }

            if (Logbook.Current is { Deaths: >= MostDeathsInOneStage } stage)
            {
                return $"died {stage.Deaths} times in this stage; last: {_player.Activity}";
            }
        }

        // Reached also after a logged error or when the spectator leaves; Run finds the errors by
        // itself.
        return null;
    }

    private void Report(StageRecord stage)
    {
        output.WriteLine(stage);
        spectator?.EndStage(stage);
    }

    private void Trace()
    {
        var hero = game.IsInStage ? PlayerInstaller.LivePlayer : null;
        var trace = $"{_player.Activity}, health {hero?.Health.Health.CurrentHealth}";
        // Time and position are left out of the comparison, or a moving hero would print a line
        // every frame.
        if (trace != _lastTrace)
        {
            _lastTrace = trace;
            output.WriteLine($"  {Logbook.Current?.Seconds,6:F1} s  {hero?.Transform.Position.OnFloor().Describe()}  {trace}");
        }
    }
}
