using HushPatrol.Engine.Stages.Themes;

namespace HushPatrol.Engine.Stages;

/// <summary>A prop, fitted into the plan.</summary>
/// <param name="Front">The side it faces.</param>
internal sealed record Furniture(Piece Piece, Patch Patch, Cell Front)
{
    /// <summary>
    /// Fills each patch of a prop symbol in reading order, with the largest pieces that fit either way round.
    /// Two alike stand side by side only where nothing else fits.
    /// </summary>
    /// <exception cref="ContentException">A patch has a shape that its symbol's pieces can't fill.</exception>
    public static List<Furniture> Arrange(FloorPlan plan)
    {
        var furniture = new List<Furniture>();
        var filled = new Dictionary<Cell, Piece>();
        foreach (var corner in plan.Cells)
        {
            if (plan.SymbolAt(corner) is not { Props: { } props } symbol || filled.ContainsKey(corner))
            {
                continue;
            }

            bool Fits(Patch patch) => patch.Cells.All(cell => plan.SymbolAt(cell) == symbol && !filled.ContainsKey(cell));
            bool IsFresh(Piece prop) => Cell.Sides.All(side => filled.GetValueOrDefault(corner + side) != prop);

            var largest = props.Where(prop => Fits(prop.PatchFrom(corner)) || Fits(prop.PatchFrom(corner, isTurned: true)))
                .GroupBy(prop => (IsFresh(prop), prop.Size.X * prop.Size.Y)).MaxBy(group => group.Key)
                ?? throw new ContentException(plan.Fault(corner, $"fits none of its props, which are {SizesOf(props)}"));

            var piece = Piece.Pick([.. largest], plan.DiceFor(corner, 0))!;
            var isTurned = !Fits(piece.PatchFrom(corner));
            var patch = piece.PatchFrom(corner, isTurned);
            patch.Cells.ToList().ForEach(cell => filled[cell] = piece);
            furniture.Add(new Furniture(piece, patch, FrontOf(plan, patch, isTurned)));
        }

        return furniture;
    }

    private static string SizesOf(Piece[] props) =>
        string.Join(", ", props.Select(prop => $"{prop.Size.X} by {prop.Size.Y}").Distinct());

    // A prop shows the camera its front, unless it lies lengthwise or has only a side wall to turn its back on.
    private static Cell FrontOf(FloorPlan plan, Patch patch, bool isTurned)
    {
        bool Backs(Cell side) => patch.Cells.Any(cell => plan.WallAt(cell + side) is not null);

        var sideways = isTurned || (patch.Width == patch.Depth && !Backs(Cell.North) && Backs(Cell.West) != Backs(Cell.East));
        return !sideways ? Cell.South : Backs(Cell.East) ? Cell.West : Cell.East;
    }
}
