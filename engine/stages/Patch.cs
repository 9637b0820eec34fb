namespace HushPatrol.Engine.Stages;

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
