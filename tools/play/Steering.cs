using HushPatrol.Tools.Play.Perception;

namespace HushPatrol.Tools.Play;

/// <summary>Turns a planned route into pushes of the stick, and learns where the floor is not as open as it looked.</summary>
public sealed class Steering(Floor floor)
{
    private const float LookAhead = 0.55f;
    private const float BrakingDistance = 0.25f;
    private const float Arrived = 0.06f;
    private const float StuckSeconds = 1;
    private const float StuckDistance = 0.3f;

    private Vector2 _anchor;
    private float _pushingSeconds;

    /// <param name="route">Spots to pass in order; one that is listed twice running is a place to wait.</param>
    public Vector2 Follow(IReadOnlyList<int> route, Vector2 position)
    {
        if (route.Count == 0)
        {
            return Vector2.Zero;
        }

        var next = 0;
        while (!EndsLeg(route, next) && IsPassed(route, next, position))
        {
            next++;
        }

        var way = floor.PointOf(route[next]) - position;
        if (way.Length() < Arrived)
        {
            return Vector2.Zero;
        }

        WatchForSnag(route[next], position);
        return way / MathF.Max(way.Length(), EndsLeg(route, next) ? BrakingDistance : 0);
    }

    private static bool EndsLeg(IReadOnlyList<int> route, int index) =>
        index == route.Count - 1 || route[index + 1] == route[index];

    private bool IsPassed(IReadOnlyList<int> route, int index, Vector2 position)
    {
        var (spot, after) = (floor.PointOf(route[index]), floor.PointOf(route[index + 1]));
        return Vector2.Distance(spot, position) < LookAhead || Vector2.Dot(spot - position, after - spot) < 0;
    }

    private void WatchForSnag(int spot, Vector2 position)
    {
        _pushingSeconds += GameTime.Delta;
        if (Vector2.Distance(position, _anchor) > StuckDistance)
        {
            (_anchor, _pushingSeconds) = (position, 0);
        }
        else if (_pushingSeconds > StuckSeconds)
        {
            floor.Shun(spot);
            _pushingSeconds = 0;
        }
    }
}
