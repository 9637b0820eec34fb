using HushPatrol.Tools.Play.Perception;

namespace HushPatrol.Tools.Play.Planning;

/// <summary>
/// For every spot, the cheapest walk in seconds between it and any of some seeds; infinite where there is none.
/// </summary>
/// <param name="lookout">Adds the danger that can't be waited out; null for the plain walk.</param>
public sealed class CostField(Floor floor, Lookout? lookout)
{
    private readonly float[] _costs = new float[floor.Count];
    private readonly int[] _previous = new int[floor.Count];
    private readonly PriorityQueue<int, float> _open = new();

    public float this[int spot] => _costs[spot];

    public void Spread(IEnumerable<int> seeds, float speed) => Spread(seeds.Select(static spot => (spot, 0f)), speed);

    public void Spread(IEnumerable<(int Spot, float Cost)> seeds, float speed)
    {
        Array.Fill(_costs, float.PositiveInfinity);
        foreach (var (spot, cost) in seeds)
        {
            Offer(spot, cost, spot);
        }

        while (_open.TryDequeue(out var spot, out var cost))
        {
            if (cost > _costs[spot])
            {
                continue;
            }

            var pace = (1 + (lookout?.SteadyDangerAt(spot) ?? 0)) / speed;
            foreach (ref readonly var move in floor.Moves.AsSpan())
            {
                if (cost < _costs[spot + move.Offset] && floor.Allows(spot, move))
                {
                    Offer(spot + move.Offset, cost + (move.Length * pace) + floor.TollAt(spot), spot);
                }
            }
        }
    }

    /// <summary>The spots of the cheapest walk, from a spot that can be reached to just short of its seed.</summary>
    public IEnumerable<int> WayBackFrom(int spot)
    {
        for (; _previous[spot] != spot; spot = _previous[spot])
        {
            yield return spot;
        }
    }

    private void Offer(int spot, float cost, int previous)
    {
        if (cost < _costs[spot])
        {
            (_costs[spot], _previous[spot]) = (cost, previous);
            _open.Enqueue(spot, cost);
        }
    }
}
