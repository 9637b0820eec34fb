namespace HushPatrol.Engine.Navigation;

/// <summary>
/// A* over a <see cref="NavigationGrid"/> that jumps along open stretches and queues only the cells where a way could turn, then
/// pulls the way taut. Its buffers are reused between searches.
/// </summary>
internal sealed class PathFinder(NavigationGrid grid)
{
    private const int None = -1;

    private static readonly (int X, int Z)[] Steps = [(1, 0), (-1, 0), (0, 1), (0, -1), (1, 1), (-1, 1), (1, -1), (-1, -1)];

    private readonly PriorityQueue<int, float> _open = new(1024);
    private Node[] _nodes = [];
    private int _search;
    private int _target;

    /// <summary>
    /// Fills <paramref name="corners"/> with the points to walk through after <paramref name="from"/>. They end at the reachable
    /// point nearest to <paramref name="to"/>, and are none when nothing is walkable.
    /// </summary>
    public void Find(Vector2 from, Vector2 to, List<Vector2> corners)
    {
        corners.Clear();
        if (!grid.TryFindNearest(from, float.MaxValue, NavigationGrid.NoRegion, out var start)
            || !grid.TryFindNearest(to, float.MaxValue, grid.RegionAt(start), out var goal))
        {
            return;
        }

        if (start != from)
        {
            corners.Add(start);
        }

        if (!grid.IsClear(start, goal))
        {
            // Searching backwards leaves each cell pointing at the next one to walk to.
            _target = grid.CellAt(start);
            Search(grid.CellAt(goal));
            PullTaut(start, goal, corners);
        }

        corners.Add(goal);
    }

    private void Search(int source)
    {
        if (_nodes.Length < grid.Width * grid.Depth)
        {
            _nodes = new Node[grid.Width * grid.Depth];
        }

        _open.Clear();
        _nodes[source] = new Node { Search = ++_search, Next = source };
        _open.Enqueue(source, 0);
        while (_open.TryDequeue(out var cell, out _) && cell != _target)
        {
            if (!_nodes[cell].IsClosed)
            {
                _nodes[cell].IsClosed = true;
                Expand(cell);
            }
        }
    }

    private void Expand(int cell)
    {
        var heading = _nodes[cell].Heading;
        foreach (var step in Steps)
        {
            var landing = step.X * heading.X + step.Z * heading.Z < 0 ? None : Jump(cell, step.X, step.Z * grid.Width);
            if (landing == None)
            {
                continue;
            }

            var cost = _nodes[cell].Cost + Distance(cell, landing);
            ref var node = ref _nodes[landing];
            if (node.Search != _search || (!node.IsClosed && cost < node.Cost))
            {
                node = new Node { Search = _search, Cost = cost, Next = cell, Heading = step };
                _open.Enqueue(landing, cost + Distance(landing, _target));
            }
        }
    }

    /// <summary>
    /// The first cell in a direction at which a shortest way could turn. Steps are offsets between cell numbers.
    /// </summary>
    private int Jump(int cell, int across, int along)
    {
        if (across == 0 || along == 0)
        {
            return JumpStraight(cell, across + along, side: across == 0 ? 1 : grid.Width);
        }

        while (grid.IsWalkable(cell + across) && grid.IsWalkable(cell + along) && grid.IsWalkable(cell + across + along))
        {
            cell += across + along;
            if (cell == _target || JumpStraight(cell, across, along) != None || JumpStraight(cell, along, across) != None)
            {
                return cell;
            }
        }

        return None;
    }

    private int JumpStraight(int cell, int step, int side)
    {
        for (cell += step; grid.IsWalkable(cell); cell += step)
        {
            if (cell == _target || OpensUp(cell + side, step) || OpensUp(cell - side, step))
            {
                return cell;
            }
        }

        return None;
    }

    private bool OpensUp(int cell, int step) => !grid.IsWalkable(cell - step) && grid.IsWalkable(cell);

    private float Distance(int from, int to) => Vector2.Distance(grid.CenterOf(from), grid.CenterOf(to));

    private void PullTaut(Vector2 start, Vector2 goal, List<Vector2> corners)
    {
        var first = corners.Count;
        var anchor = start;
        var cell = grid.CellAt(start);
        for (var isLast = false; !isLast; cell = _nodes[cell].Next)
        {
            isLast = _nodes[cell].Next == cell;
            if (!grid.IsClear(anchor, isLast ? goal : grid.CenterOf(_nodes[cell].Next)))
            {
                anchor = grid.CenterOf(cell);
                corners.Add(anchor);
            }
        }

        // Sight may be lost well away from the bend itself, so each corner slides into its bend, or goes if there is none.
        for (var i = corners.Count - 1; i >= first; i--)
        {
            var (before, after) = (i == first ? start : corners[i - 1], i == corners.Count - 1 ? goal : corners[i + 1]);
            if (grid.IsClear(before, after))
            {
                corners.RemoveAt(i);
            }
            else
            {
                corners[i] = Slide(Slide(corners[i], before, after), after, before);
            }
        }
    }

    /// <summary>Moves a corner towards one of its neighbours for as long as both stay in sight.</summary>
    private Vector2 Slide(Vector2 corner, Vector2 towards, Vector2 other)
    {
        var step = (towards - corner).Normalized() * NavigationGrid.CellSize;
        while (Vector2.Distance(corner, towards) > NavigationGrid.CellSize
            && grid.IsClear(corner + step, other) && grid.IsClear(corner + step, towards))
        {
            corner += step;
        }

        return corner;
    }

    private struct Node
    {
        public int Search;
        public float Cost;
        public (int X, int Z) Heading;
        public int Next;
        public bool IsClosed;
    }
}
