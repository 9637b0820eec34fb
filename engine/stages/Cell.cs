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
