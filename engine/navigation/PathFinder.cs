namespace HushPatrol.Engine.Navigation;

/// <summary>A* over a <see cref="NavigationGrid"/>, pulled taut into a few corners. Its buffers are reused between searches.</summary>
internal sealed class PathFinder(NavigationGrid grid)
{
    private const int StraightCost = 100;
    private const int DiagonalCost = 141;

    // Overrating the distance left by a tenth spares most of the search in open rooms; pulling taut hides the detours.
    private const int EstimatePercent = 110;

    private static readonly (int X, int Z)[] Steps = [(1, 0), (-1, 0), (0, 1), (0, -1), (1, 1), (-1, 1), (1, -1), (-1, -1)];

    private readonly PriorityQueue<int, int> _open = new(1024);
    private Node[] _nodes = [];
    private int _search;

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
            Search(grid.CellAt(goal), grid.CellAt(start));
            PullTaut(start, goal, corners);
        }

        corners.Add(goal);
    }

    private void Search(int source, int target)
    {
        var width = grid.Width;
        if (_nodes.Length < width * grid.Depth)
        {
            _nodes = new Node[width * grid.Depth];
        }

        var (targetZ, targetX) = Math.DivRem(target, width);
        _open.Clear();
        _nodes[source] = new Node { Search = ++_search, Next = source };
        _open.Enqueue(source, 0);
        while (_open.TryDequeue(out var cell, out _) && cell != target)
        {
            if (_nodes[cell].IsClosed)
            {
                continue;
            }

            _nodes[cell].IsClosed = true;
            var (z, x) = Math.DivRem(cell, width);
            foreach (var step in Steps)
            {
                var neighbour = cell + step.Z * width + step.X;
                var cost = _nodes[cell].Cost + (step.X != 0 && step.Z != 0 ? DiagonalCost : StraightCost);
                ref var node = ref _nodes[neighbour];
                var isSettled = node.Search == _search && (node.IsClosed || node.Cost <= cost);
                if (!isSettled && grid.IsWalkable(neighbour) && grid.IsWalkable(cell + step.X)
                    && grid.IsWalkable(cell + step.Z * width))
                {
                    node = new Node { Search = _search, Cost = cost, Next = cell };
                    _open.Enqueue(neighbour, cost + Estimate(Math.Abs(x + step.X - targetX), Math.Abs(z + step.Z - targetZ)));
                }
            }
        }
    }

    private static int Estimate(int across, int along) =>
        (StraightCost * Math.Max(across, along) + (DiagonalCost - StraightCost) * Math.Min(across, along)) * EstimatePercent / 100;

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

        // A corner is placed where sight is lost, which may be past the bend itself: drop those that became needless.
        for (var i = corners.Count - 1; i >= first; i--)
        {
            if (grid.IsClear(i == first ? start : corners[i - 1], i == corners.Count - 1 ? goal : corners[i + 1]))
            {
                corners.RemoveAt(i);
            }
        }
    }

    private struct Node
    {
        public int Search;
        public int Cost;
        public int Next;
        public bool IsClosed;
    }
}
