namespace HushPatrol.Engine.Navigation;

/// <summary>
/// The walkable ground that the stage's <see cref="NavigationSurface"/> last built. Heights are ignored in all questions.
/// </summary>
public sealed class NavigationMap
{
    private readonly PathFinder _finder;
    private readonly List<Vector2> _corners = new(32);

    public NavigationMap() => _finder = new PathFinder(Grid);

    public static NavigationMap Current => PerApplication<NavigationMap>.Value;

    internal NavigationGrid Grid { get; } = new();

    /// <summary>Rises with each rebuild, so that agents know when to look for a new way.</summary>
    internal int Version { get; private set; }

    internal float FloorHeight { get; private set; }

    internal List<NavigationObstacle> Obstacles { get; } = [];

    internal List<NavigationAgent> Agents { get; } = [];

    /// <summary>The walkable point nearest to <paramref name="point"/>, on the floor, if there is one within reach.</summary>
    public bool TryFindNearest(Vector3 point, float maxDistance, out Vector3 nearest)
    {
        var found = Grid.TryFindNearest(point.OnFloor(), maxDistance, NavigationGrid.NoRegion, out var onFloor);
        nearest = onFloor.AtHeight(FloorHeight);
        return found;
    }

    /// <summary>
    /// Fills <paramref name="corners"/> with the points to walk through after <paramref name="from"/>, ending at the reachable
    /// point nearest to <paramref name="to"/>.
    /// </summary>
    /// <returns>Whether that end lies within <paramref name="tolerance"/> of <paramref name="to"/>.</returns>
    public bool FindPath(Vector3 from, Vector3 to, List<Vector3> corners, float tolerance = 0.5f)
    {
        FindPath(from.OnFloor(), to.OnFloor(), _corners);
        corners.Clear();
        foreach (var corner in _corners)
        {
            corners.Add(corner.AtHeight(FloorHeight));
        }

        return _corners.Count > 0 && Vector2.Distance(_corners[^1], to.OnFloor()) <= tolerance;
    }

    /// <summary>Whether an agent can walk straight from one point to the other.</summary>
    public bool IsClear(Vector3 from, Vector3 to) => Grid.IsClear(from.OnFloor(), to.OnFloor());

    internal void FindPath(Vector2 from, Vector2 to, List<Vector2> corners) => _finder.Find(from, to, corners);

    internal void Publish(float floorHeight)
    {
        Grid.LabelRegions();
        FloorHeight = floorHeight;
        Version++;
    }
}
