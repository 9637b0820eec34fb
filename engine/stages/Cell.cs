namespace HushPatrol.Engine.Stages;

/// <summary>
/// A square of the plan, counted from its bottom left, or a step between two. The world goes on beyond the plan.
/// </summary>
internal readonly record struct Cell(int X, int Z)
{
    public static Cell North => new(0, 1);
    public static Cell East => new(1, 0);
    public static Cell South => new(0, -1);
    public static Cell West => new(-1, 0);

    public static IReadOnlyList<Cell> Sides { get; } = [North, East, South, West];
    public static IReadOnlyList<Cell> Around { get; } = [.. Sides, .. Sides.Select(side => side + side.TurnedRight)];

    public Cell TurnedRight => new(Z, -X);
    public Vector3 Direction => new(X, 0, Z);

    public static Cell operator +(Cell a, Cell b) => new(a.X + b.X, a.Z + b.Z);

    public static Cell operator -(Cell a, Cell b) => new(a.X - b.X, a.Z - b.Z);

    public static Cell operator *(Cell step, int count) => new(step.X * count, step.Z * count);
}

/// <summary>A rectangle of cells.</summary>
/// <param name="Corner">The one at the top left, where reading starts.</param>
internal readonly record struct Patch(Cell Corner, int Width = 1, int Depth = 1)
{
    /// <summary>In reading order.</summary>
    public IEnumerable<Cell> Cells
    {
        get
        {
            var (corner, width) = (Corner, Width);
            return Enumerable.Range(0, width * Depth).Select(i => corner + new Cell(i % width, -(i / width)));
        }
    }

    /// <summary>Covers the cells with few rectangles, which don't overlap.</summary>
    public static IEnumerable<Patch> Cover(IEnumerable<Cell> cells)
    {
        var left = cells.ToHashSet();
        foreach (var corner in left.OrderBy(cell => (-cell.Z, cell.X)).ToList().Where(left.Contains))
        {
            var patch = new Patch(corner);
            while (left.Contains(corner + Cell.East * patch.Width))
            {
                patch = patch with { Width = patch.Width + 1 };
            }

            while (new Patch(corner + Cell.South * patch.Depth, patch.Width).Cells.All(left.Contains))
            {
                patch = patch with { Depth = patch.Depth + 1 };
            }

            left.ExceptWith(patch.Cells);
            yield return patch;
        }
    }
}
