namespace HushPatrol.Engine.Navigation;

/// <summary>
/// Where an agent's centre may stand on a flat floor, in square cells. Points are (x, z) in world units. A cell is walkable
/// when its centre is clear, so a passage needs the agent's diameter plus one cell.
/// </summary>
internal sealed class NavigationGrid
{
    public const float CellSize = 0.25f;

    /// <summary>The region of a cell that nobody can stand in; as a search filter, any walkable region.</summary>
    public const int NoRegion = 0;

    private const int Unlabelled = -1;

    // Keeps a point that was clamped into a cell from rounding into its neighbour.
    private const float CellInset = 0.01f;

    private int[] _regions = [];
    private int[] _floodStack = [];
    private Vector2 _origin;

    public int Width { get; private set; }

    public int Depth { get; private set; }

    /// <summary>
    /// Covers the rectangle with blocked cells, plus a blocked rim so that every walkable cell has eight neighbours.
    /// </summary>
    public void Reset(Vector2 min, Vector2 max)
    {
        _origin = new Vector2(MathF.Floor(min.X / CellSize) - 1, MathF.Floor(min.Y / CellSize) - 1) * CellSize;
        Width = (int)MathF.Ceiling((max.X - _origin.X) / CellSize) + 1;
        Depth = (int)MathF.Ceiling((max.Y - _origin.Y) / CellSize) + 1;
        if (_regions.Length < Width * Depth)
        {
            _regions = new int[Width * Depth];
            _floodStack = new int[Width * Depth];
        }

        Array.Clear(_regions);
    }

    /// <summary>Opens or blocks the cells whose centres lie within <paramref name="margin"/> of the footprint.</summary>
    public void Paint(in Footprint footprint, float margin, bool walkable)
    {
        var reach = footprint.Reach + new Vector2(margin);
        var (left, near) = Coordinates(footprint.Center - reach);
        var (right, far) = Coordinates(footprint.Center + reach);
        for (var z = Math.Max(near, 1); z <= Math.Min(far, Depth - 2); z++)
        {
            for (var x = Math.Max(left, 1); x <= Math.Min(right, Width - 2); x++)
            {
                if (footprint.IsWithin(margin, CenterOf(x, z)))
                {
                    _regions[z * Width + x] = walkable ? Unlabelled : NoRegion;
                }
            }
        }
    }

    /// <summary>Ends a rebuild: gives each connected patch of walkable cells a number of its own.</summary>
    public void LabelRegions()
    {
        var region = NoRegion;
        for (var cell = 0; cell < Width * Depth; cell++)
        {
            if (_regions[cell] == Unlabelled)
            {
                Flood(cell, ++region);
            }
        }
    }

    public bool IsWalkable(int cell) => _regions[cell] != NoRegion;

    public int RegionAt(Vector2 point)
    {
        var (x, z) = Coordinates(point);
        return x >= 0 && x < Width && z >= 0 && z < Depth ? _regions[z * Width + x] : NoRegion;
    }

    /// <summary>The cell under a point, which must lie on the grid.</summary>
    public int CellAt(Vector2 point)
    {
        var (x, z) = Coordinates(point);
        return z * Width + x;
    }

    public Vector2 CenterOf(int cell) => CenterOf(cell % Width, cell / Width);

    /// <summary>The walkable point of <paramref name="region"/> nearest to a point: the point itself when it qualifies.</summary>
    public bool TryFindNearest(Vector2 point, float maxDistance, int region, out Vector2 nearest)
    {
        nearest = point;
        if (Matches(RegionAt(point), region))
        {
            return true;
        }

        var (centerX, centerZ) = Coordinates(point);
        centerX = Math.Clamp(centerX, 0, Width);
        centerZ = Math.Clamp(centerZ, 0, Depth);
        var halfCell = new Vector2(CellSize / 2 - CellInset);
        var best = maxDistance;
        var found = false;
        for (var ring = 0; ring <= Math.Max(Width, Depth) && (ring - 1) * CellSize <= best; ring++)
        {
            for (var z = Math.Max(centerZ - ring, 0); z <= Math.Min(centerZ + ring, Depth - 1); z++)
            {
                var stride = Math.Abs(z - centerZ) == ring ? 1 : 2 * ring;
                for (var x = centerX - ring; x <= Math.Min(centerX + ring, Width - 1); x += stride)
                {
                    if (x < 0 || !Matches(_regions[z * Width + x], region))
                    {
                        continue;
                    }

                    var candidate = Vector2.Clamp(point, CenterOf(x, z) - halfCell, CenterOf(x, z) + halfCell);
                    var distance = Vector2.Distance(candidate, point);
                    if (distance < best)
                    {
                        (best, nearest, found) = (distance, candidate, true);
                    }
                }
            }
        }

        return found;
    }

    /// <summary>Whether every cell under the segment is walkable.</summary>
    public bool IsClear(Vector2 from, Vector2 to)
    {
        if (RegionAt(from) == NoRegion || RegionAt(to) == NoRegion)
        {
            return false;
        }

        // A segment through a cell's very corner must get the same answer from either end.
        if (to.X < from.X)
        {
            (from, to) = (to, from);
        }

        var (x, z) = Coordinates(from);
        var (endX, endZ) = Coordinates(to);
        var (stepX, stepZ) = (Math.Sign(endX - x), Math.Sign(endZ - z));
        var perCell = new Vector2(CellSize) / Vector2.Abs(to - from);
        var nextEdge = Vector2.Abs(CenterOf(x, z) + new Vector2(stepX, stepZ) * (CellSize / 2) - from) / CellSize * perCell;
        while (x != endX || z != endZ)
        {
            if (z == endZ || (x != endX && nextEdge.X < nextEdge.Y))
            {
                x += stepX;
                nextEdge.X += perCell.X;
            }
            else
            {
                z += stepZ;
                nextEdge.Y += perCell.Y;
            }

            if (!IsWalkable(z * Width + x))
            {
                return false;
            }
        }

        return true;
    }

    private static bool Matches(int region, int wanted) => region != NoRegion && (wanted == NoRegion || region == wanted);

    private Vector2 CenterOf(int x, int z) => _origin + new Vector2(x + 0.5f, z + 0.5f) * CellSize;

    private (int X, int Z) Coordinates(Vector2 point) =>
        ((int)MathF.Floor((point.X - _origin.X) / CellSize), (int)MathF.Floor((point.Y - _origin.Y) / CellSize));

    private void Flood(int seed, int region)
    {
        ReadOnlySpan<int> neighbours = [-1, 1, -Width, Width];
        var count = 0;
        _regions[seed] = region;
        _floodStack[count++] = seed;
        while (count > 0)
        {
            var cell = _floodStack[--count];
            foreach (var offset in neighbours)
            {
                if (_regions[cell + offset] == Unlabelled)
                {
                    _regions[cell + offset] = region;
                    _floodStack[count++] = cell + offset;
                }
            }
        }
    }
}
