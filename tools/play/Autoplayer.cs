using HushPatrol.Game.Foundation;
using HushPatrol.Game.Foundation.Models;
using HushPatrol.Game.Missions.Loop;
using HushPatrol.Kit.Hosting;
using HushPatrol.Tools.Headless;
using HushPatrol.Tools.Play.Menus;
using HushPatrol.Tools.Play.Planning;

namespace HushPatrol.Tools.Play;

/// <summary>
/// Plays whatever the game is showing. It reads the world freely, but acts only by queueing pointer events. It assumes
/// nothing about what happened before, so it can take over at any frame; a relaunched game needs a new one.
/// </summary>
public sealed class Autoplayer
{
    // Nothing outside play itself, not even a chain of chests and adverts, takes a player this long.
    private const float LongestIntermission = 120;

    private readonly HeadlessGame _game;
    private readonly PlayStyle _style;
    private readonly Thumb _thumb;
    private readonly MenuPlayer _menus;
    private MissionHandler? _handler;
    private StagePlayer? _stage;
    private double _lastPlayed;

    public Autoplayer(HeadlessGame game, PlayStyle style)
    {
        (_game, _style, _lastPlayed) = (game, style, game.Options.Clock.Seconds);
        _thumb = new Thumb(game);
        _menus = new MenuPlayer(game, _thumb);
    }

    /// <summary>What it is doing, in a few words.</summary>
    public string Activity { get; private set; } = "";

    /// <summary>Why and where it can't go on; null while it can.</summary>
    public string? Stall => _game.Options.Clock.Seconds - _lastPlayed > LongestIntermission
        ? $"no play for {LongestIntermission} s in {_game.SceneName}, phase {_handler?.Phase}: {Activity}"
        : _stage?.Stall;

    /// <summary>Queues the input for the next frame, which the caller runs.</summary>
    public void Step()
    {
        _game.Application.MakeCurrent();
        if (_thumb.FinishTap())
        {
            return;
        }

        if (LocalContext.Instance?.Get<MissionHandler>() is var handler && handler != _handler)
        {
            (_handler, _stage, _lastPlayed) = (handler, null, _game.Options.Clock.Seconds);
        }

        if (_menus.Step(handler))
        {
            Activity = _menus.Activity;
        }
        else if (handler is { Phase: StagePhase.Playing, PlayerInstaller.Player: { Movement.IsControlDispatched: false } hero })
        {
            _stage ??= new StagePlayer(handler.SubMission, hero, Tactics.For(_style, Rebirths()));
            _thumb.Steer(_stage.Step());
            (Activity, _lastPlayed) = (_stage.Activity, _game.Options.Clock.Seconds);
        }
        else
        {
            _thumb.Lift();
            Activity = "watching";
        }
    }

    private static int Rebirths() => Core.Instance.DataService.Models.Resolve<GameplayDevelopmentAnalyticsModel>()
        .GetStageRebirthCount(MissionHandler.GetCurrentLevelIndex());
}
