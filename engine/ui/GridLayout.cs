/*
 * Places equal cells by child index, row by row from the top left; LayoutGroup then aligns the
 * block and gives the children their sizes.
 */
namespace HushPatrol.Engine.Ui;

/// <summary>Gives its children one size and fills rows with them. A short last row is aligned like the whole.</summary>
public sealed class GridLayout : LayoutGroup
{
    [Authored]
    public Vector2 CellSize { get; set; } = new(100);

    [Authored]
    public Vector2 Spacing { get; set; }

    [Authored]
    public int Columns { get; set => field = Math.Max(1, value); } = 2;

    private protected override Vector2 Arrange(List<RectTransform> children, List<Rect> places)
    {
        var pitch = CellSize + Spacing;
        var columns = Math.Min(Columns, children.Count);
        for (var i = 0; i < children.Count; i++)
        {
            var (row, column) = Math.DivRem(i, columns);
            // Above 0 only in a short last row: 5 children in 3 columns leave 6 - 5 = 1, which at
            // a share of 0.5 moves that row by half a pitch.
            var emptyCells = Math.Max(0, ((row + 1) * columns) - children.Count);
            places.Add(Rect.FromSize(new Vector2(column + (emptyCells * Alignment.Shares().X), row) * pitch, CellSize));
        }

        // No children means no columns, and no rows to divide by them.
        return columns == 0 ? Vector2.Zero : (new Vector2(columns, (children.Count + columns - 1) / columns) * pitch) - Spacing;
    }
}
