namespace HushPatrol.Engine.Navigation;

/// <summary>The corners that an agent still has to walk through.</summary>
internal sealed class Route
{
    private readonly List<Vector2> _corners = new(32);
    private int _next;

    public bool IsFinished => _next >= _corners.Count;

    public void Plan(NavigationMap map, Vector2 from, Vector2 to)
    {
        map.FindPath(from, to, _corners);
        _next = 0;
    }

    public void Finish() => _next = _corners.Count;

    public float LengthFrom(Vector2 position)
    {
        var length = 0f;
        for (var i = _next; i < _corners.Count; position = _corners[i++])
        {
            length += Vector2.Distance(position, _corners[i]);
        }

        return length;
    }

    /// <summary>The point <paramref name="distance"/> further along; the corners passed are used up.</summary>
    public Vector2 Advance(Vector2 position, float distance)
    {
        for (; !IsFinished; position = _corners[_next++])
        {
            var leg = Vector2.Distance(position, _corners[_next]);
            if (leg > distance)
            {
                return Vector2.Lerp(position, _corners[_next], distance / leg);
            }

            distance -= leg;
        }

        return position;
    }

    /// <summary>Picks the route up from a point beside it, skipping a corner that is no longer needed.</summary>
    /// <returns>False when the way to the next corner is blocked from there.</returns>
    public bool TryRejoin(NavigationGrid grid, Vector2 position)
    {
        if (_next + 1 < _corners.Count && grid.IsClear(position, _corners[_next + 1]))
        {
            _next++;
            return true;
        }

        return IsFinished || grid.IsClear(position, _corners[_next]);
    }
}
