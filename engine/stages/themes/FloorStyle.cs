namespace HushPatrol.Engine.Stages.Themes;

[Authored]
internal sealed class FloorStyle
{
    /// <summary>A cell each, laid in turn like the squares of a chessboard.</summary>
    public Piece[] Tiles { get; init; } = null!;

    /// <summary>Gives every other tile a quarter turn.</summary>
    public bool Turn { get; init; }

    /// <summary>By what fraction a tile may be lighter or darker than the rest.</summary>
    public float Shade { get; init; } = 0.025f;

    /// <summary>Lies along each side that meets another floor, with +Z pointing in.</summary>
    public Piece? Edge { get; init; }

    public Dressing? Litter { get; init; }

    /// <summary>
    /// A road needs no walls: it is fenced invisibly, and runs on where it meets the left or right of the plan.
    /// </summary>
    public bool Road { get; init; }

    /// <summary>Dashes the middle of a road that runs across the screen.</summary>
    public Piece? Middle { get; init; }

    /// <summary>Crosses such a road in front of a gate.</summary>
    public Piece? Crossing { get; init; }
}
