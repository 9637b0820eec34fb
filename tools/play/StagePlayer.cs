/*
 * Steers the hero through one attempt at a stage. Step runs each frame and returns the stick's
 * push, while Think runs at the slower pace of Forecast.StepSeconds to look, choose an errand and
 * plan a route. Between two thoughts, Step follows the last route or performs the errand once the
 * planner has arrived.
 */
using HushPatrol.Game.Actors.Player;
using HushPatrol.Game.Missions.Kinds;
using HushPatrol.Tools.Play.Errands;
using HushPatrol.Tools.Play.Perception;
using HushPatrol.Tools.Play.Planning;

namespace HushPatrol.Tools.Play;

/// <summary>Plays one attempt at one stage: looks, picks an errand, plans a few seconds ahead, and steers.</summary>
public sealed class StagePlayer
{
    private const int LooksPerDecision = 5;
    private const float StallSeconds = 60;

    private readonly PlayerEntity _hero;
    private readonly Floor _floor;
    private readonly Lookout _lookout;
    private readonly Agenda _agenda;
    private readonly RoutePlanner _planner;
    private readonly Steering _steering;
    private readonly Patience _patience = new();
    private float _untilLook;
    private int _looks;

    public StagePlayer(SubMissionInstance stage, PlayerEntity hero, Tactics tactics)
    {
        _hero = hero;
        _floor = new Floor();
        _lookout = new Lookout(_floor, hero, tactics);
        _agenda = new Agenda(stage, hero, _floor, _lookout, tactics);
        _planner = new RoutePlanner(_floor, _lookout);
        _steering = new Steering(_floor);
    }

    public string Activity => _agenda.Current.Description;

    public string? Stall => _patience.IdleSeconds < StallSeconds
        ? null
        : $"no headway for {StallSeconds} s at {Position.Describe()}: {Activity}. {_agenda.DescribeOutOfReach()}";

    private Vector2 Position => _hero.Transform.Position.OnFloor();

    /// <returns>How to push the stick in the coming frame.</returns>
    public Vector2 Step()
    {
        // The timer starts at zero, so the first step thinks before any route is followed. Adding
        // the interval, instead of resetting to it, carries the overshoot into the next wait.
        _untilLook -= GameTime.Delta;
        if (_untilLook <= 0)
        {
            _untilLook += Forecast.StepSeconds;
            Think();
        }

        return _planner.HasArrived ? _agenda.Current.Perform(Position) : _steering.Follow(_planner.Route, Position);
    }

    private void Think()
    {
        // Patience is updated first because the look uses its caution.
        _patience.Observe(Position, _agenda.WorkLeft);
        _lookout.Look(_patience.Caution, isUnderFire: _agenda.Current is Hunt { IsFightingBack: true });
        // True on looks 0, 5, 10 and so on, and whenever the agenda is stale. The survey and
        // danger map are then renewed before the agenda chooses; other looks only pursue and
        // replan.
        var reconsiders = _looks++ % LooksPerDecision == 0 || _agenda.IsStale;
        if (reconsiders)
        {
            _floor.Survey(Position);
            _lookout.MapSteadyDanger();
            _agenda.Reconsider();
        }

        _agenda.Pursue();
        _planner.Plan(Position, _hero.Movement.TopSpeed, _agenda.Current, isFresh: reconsiders);
    }
}
