using HushPatrol.Tools.Play.Errands;
using HushPatrol.Tools.Play.Perception;

namespace HushPatrol.Tools.Play.Planning;

/// <summary>
/// A* over spots and the steps of the forecast, in which waiting is a move like any other. Beyond the forecast it trusts a
/// <see cref="CostField"/>, which knows only steady danger: so it waits out what passes and skirts or braves what stays.
/// </summary>
public sealed class RoutePlanner(Floor floor, Lookout lookout)
{
    private const int None = -1;
    private const int LastStep = Forecast.Steps - 1;
    private const float NearEnough = Floor.Spacing * 0.75f;

    // Of two routes that are equally safe, the one that stands still wins over the one that paces about.
    private const float WaitingDiscount = 0.9f;

    // Overrating the way left a little spares the search the many routes that are as good as each other.
    private const float Greed = 1.05f;

    private readonly CostField _toGoal = new(floor, lookout);
    private readonly bool[] _isGoal = new bool[floor.Count];
    private readonly State[] _states = new State[floor.Count * Forecast.Steps];
    private readonly PriorityQueue<(int State, bool IsEnd), float> _open = new();
    private readonly List<int> _route = [];
    private Vector2 _goalPlace;
    private int _search;

    /// <inheritdoc cref="Steering.Follow" path="/param"/>
    public IReadOnlyList<int> Route => _route;

    /// <summary>Whether the best thing to do is the errand itself, from where the hero stands.</summary>
    public bool HasArrived { get; private set; }

    /// <param name="isFresh">Whether the errand, the floor or the steady danger may have changed since the last plan.</param>
    public void Plan(Vector2 position, float speed, Errand errand, bool isFresh)
    {
        if (isFresh || Vector2.Distance(errand.Place, _goalPlace) > Floor.Spacing)
        {
            Aim(errand, speed);
        }

        _search++;
        _open.Clear();
        _route.Clear();
        foreach (var spot in floor.Footholds(position))
        {
            var seconds = Vector2.Distance(position, floor.PointOf(spot)) / speed;
            Offer(None, spot, seconds, seconds);
        }

        for (var state = Search(speed, errand.StaySeconds); state != None; state = _states[state].Previous)
        {
            _route.Insert(0, state / Forecast.Steps);
        }

        HasArrived = _route is [var only] && _isGoal[only] && Vector2.Distance(position, floor.PointOf(only)) < NearEnough;
    }

    private void Aim(Errand errand, float speed)
    {
        _goalPlace = errand.Place;
        var goals = errand.Goals(floor).ToList();
        Array.Clear(_isGoal);
        goals.ForEach(spot => _isGoal[spot] = true);
        _toGoal.Spread(goals.Select(spot => (spot, lookout.SteadyDangerAt(spot) * errand.StaySeconds)), speed);
    }

    /// <returns>The last state of the best route.</returns>
    private int Search(float speed, float staySeconds)
    {
        while (_open.TryDequeue(out var entry, out _))
        {
            var (spot, step) = Math.DivRem(entry.State, Forecast.Steps);
            ref var state = ref _states[entry.State];
            if (entry.IsEnd || step == LastStep)
            {
                return entry.State;
            }

            if (state.IsClosed)
            {
                continue;
            }

            state.IsClosed = true;
            if (_isGoal[spot])
            {
                _open.Enqueue((entry.State, true), state.Cost + (CostOfStaying(spot, step, staySeconds) * Greed));
            }

            Offer(entry.State, spot, Forecast.StepSeconds, Forecast.StepSeconds * WaitingDiscount);
            foreach (ref readonly var move in floor.Moves.AsSpan())
            {
                if (floor.Allows(spot, move))
                {
                    var (next, seconds) = (spot + move.Offset, move.Length / speed);
                    Offer(entry.State, next, seconds, seconds + floor.TollAt(next));
                }
            }
        }

        return None;
    }

    private void Offer(int previous, int spot, float seconds, float effort)
    {
        var (time, cost) =
            previous == None ? (seconds, effort) : (_states[previous].Time + seconds, _states[previous].Cost + effort);
        var index = (spot * Forecast.Steps) + Math.Min((int)MathF.Round(time / Forecast.StepSeconds), LastStep);
        ref var state = ref Visit(index);
        cost += state.Danger * seconds;
        if (cost < state.Cost && !state.IsClosed && float.IsFinite(_toGoal[spot]))
        {
            (state.Cost, state.Time, state.Previous) = (cost, time, previous);
            _open.Enqueue((index, false), cost + (_toGoal[spot] * Greed));
        }
    }

    private float CostOfStaying(int spot, int from, float seconds)
    {
        var cost = 0f;
        for (var step = 0; step < seconds / Forecast.StepSeconds; step++)
        {
            cost += Visit((spot * Forecast.Steps) + Math.Min(from + step, LastStep)).Danger * Forecast.StepSeconds;
        }

        return cost;
    }

    private ref State Visit(int index)
    {
        ref var state = ref _states[index];
        if (state.Search != _search)
        {
            var danger = lookout.DangerAt(index / Forecast.Steps, index % Forecast.Steps);
            state = new State { Search = _search, Danger = danger, Cost = float.PositiveInfinity };
        }

        return ref state;
    }

    private struct State
    {
        public int Search;
        public int Previous;
        public float Danger;
        public float Cost;
        public float Time;
        public bool IsClosed;
    }
}
