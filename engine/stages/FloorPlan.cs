using HushPatrol.Engine.Stages.Themes;

namespace HushPatrol.Engine.Stages;

/// <summary>A stage's drawing, read against its legend. World X is 0 in its middle, and world Z is 0 along its bottom.</summary>
internal sealed class FloorPlan
{
    private const char Outside = '~';

    // How far past the plan a camera that follows someone inside it can see.
    private const int SeenAhead = 20;
    private const int SeenAside = 11;
    private const int SeenBehind = 9;

    private readonly string[] _rows;
    private readonly SourceLocation _location;
    private readonly IReadOnlyDictionary<char, Symbol> _legend;
    private readonly Dictionary<Cell, FloorStyle> _floors = [];
    private readonly ulong _seed;

    /// <exception cref="ContentException">The drawing is ragged, has unknown symbols, or is not enclosed.</exception>
    public FloorPlan(DataScalar drawing, IReadOnlyDictionary<char, Symbol> legend)
    {
        _rows = [.. drawing.Text.TrimEnd().Split('\n').Select(row => row.TrimEnd())];
        (_location, _legend) = (drawing.Location, legend);
        _seed = (ulong)(Width * 1000 + Length);

        Reject(Ragged());
        Reject(Cells.Where(IsUnknown).Select(cell => Fault(cell, "is no known symbol")));
        Marks = Cells.Where(IsMark).GroupBy(CharAt).ToDictionary(mark => mark.Key.ToString(), PatchOfMark);
        SpreadFloors();
        Reject(Cells.Where(Leaks).Select(cell => Fault(cell, "is not enclosed")));
    }

    public int Width => _rows[0].Length;
    public int Length => _rows.Length;
    public Patch Whole => new(new Cell(0, Length - 1), Width, Length);
    public Patch InSight =>
        new(Whole.Corner + new Cell(-SeenAside, SeenAhead), Width + 2 * SeenAside, Length + SeenAhead + SeenBehind);
    public IEnumerable<Cell> Cells => Whole.Cells;
    public IReadOnlyDictionary<string, Patch> Marks { get; }

    /// <summary>The cells that stop movement and sight: walls, props, and the fence round the roads.</summary>
    public IEnumerable<Cell> Solids => Cells
        .Where(cell => !IsOutside(cell))
        .SelectMany(cell => IsSolid(cell) ? [cell] : Cell.Around.Select(step => cell + step).Where(IsOutside));

    public bool IsOutside(Cell cell) => CharAt(cell) == Outside;

    public bool IsSolid(Cell cell) => SymbolAt(cell) is { IsSolid: true };

    public Symbol? SymbolAt(Cell cell) => _legend.GetValueOrDefault(CharAt(cell));

    public WallStyle? WallAt(Cell cell) => SymbolAt(cell)?.Wall;

    /// <summary>What is drawn there, or else what lies round it; beside the plan, a road that runs on. Null outside.</summary>
    public FloorStyle? FloorAt(Cell cell)
    {
        var nearest = cell with { X = Math.Clamp(cell.X, 0, Width - 1) };
        var floor = _floors.GetValueOrDefault(nearest);
        return nearest == cell || (floor is { Road: true } && WallAt(nearest) is null) ? floor : null;
    }

    public Vector3 CentreOf(Cell cell) => new(cell.X + 0.5f - Width / 2f, 0, cell.Z + 0.5f);

    public Vector3 CentreOf(Patch patch) => CentreOf(patch.Corner) + new Vector3(patch.Width - 1, 0, 1 - patch.Depth) / 2;

    /// <summary>
    /// Chance that belongs to one cell and purpose, so that redrawing one corner of a plan leaves the rest as it looked.
    /// </summary>
    public RandomStream DiceFor(Cell cell, int purpose) =>
        new(new RandomStream(_seed + (ulong)((cell.X * 4099L + cell.Z) * 64 + purpose) * 65537).NextBits());

    public SourceLocation LocationOf(Cell cell) => _location with { Line = _location.Line + Length - cell.Z };

    public Problem Fault(Cell cell, string complaint) =>
        new(LocationOf(cell), $"'{CharAt(cell)}' in column {cell.X + 1} {complaint}");

    private static void Reject(IEnumerable<Problem> faults)
    {
        if (faults.ToArray() is [_, ..] found)
        {
            throw new ContentException(found);
        }
    }

    private char CharAt(Cell cell) =>
        cell.X >= 0 && cell.X < Width && cell.Z >= 0 && cell.Z < Length ? _rows[Length - 1 - cell.Z][cell.X] : Outside;

    private bool IsMark(Cell cell) => SymbolAt(cell) is null && char.IsAsciiLetterOrDigit(CharAt(cell));

    private bool IsUnknown(Cell cell) => !IsOutside(cell) && SymbolAt(cell) is null && !IsMark(cell);

    private Patch PatchOfMark(IEnumerable<Cell> cells) => Patch.Cover(cells).ToList() is [var only]
        ? only
        : throw new ContentException(Fault(cells.Last(), "marks more than one place"));

    private IEnumerable<Problem> Ragged() =>
        from z in Enumerable.Range(0, Length).Reverse()
        let width = _rows[Length - 1 - z].Length
        where width != Width
        select new Problem(LocationOf(new Cell(0, z)), $"ragged plan: this row has {width} cells, the first {Width}");

    private bool Leaks(Cell cell) =>
        !IsOutside(cell) && !IsSolid(cell) && FloorAt(cell) is not { Road: true }
        && Cell.Sides.Any(side => IsOutside(cell + side));

    // Marks, props and walls stand on whichever floor most of their neighbours have; a tie keeps a rug whole. Walls pass none on.
    private void SpreadFloors()
    {
        var found = Cells.Select(cell => (Cell: cell, SymbolAt(cell)?.Floor)).ToList();
        while (found.Exists(entry => entry.Floor is not null))
        {
            found.FindAll(entry => entry.Floor is not null).ForEach(entry => _floors[entry.Cell] = entry.Floor!);
            found = [.. found
                .Where(entry => entry.Floor is null && !IsOutside(entry.Cell))
                .Select(entry => (entry.Cell, FloorAround(entry.Cell)))];
        }
    }

    private FloorStyle? FloorAround(Cell cell) => Cell.Around
        .Where(step => _floors.ContainsKey(cell + step) && WallAt(cell + step) is null)
        .GroupBy(step => _floors[cell + step])
        .MaxBy(votes => (votes.Sum(step => Cell.Sides.Contains(step) ? 2 : 1), !votes.Key.Road, votes.Key.Edge is not null))
        ?.Key;
}
