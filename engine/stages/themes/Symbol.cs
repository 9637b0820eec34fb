namespace HushPatrol.Engine.Stages.Themes;

/// <summary>What a character of the plan stands for: a floor, a wall, solid props, or a template on each of its cells.</summary>
[Authored]
internal sealed class Symbol : ILocated
{
    public SourceLocation AuthoredAt { get; set; }

    public FloorStyle? Floor { get; init; }
    public WallStyle? Wall { get; init; }

    /// <summary>A patch of the symbol is filled with the largest of these that fit.</summary>
    public Piece[]? Props { get; init; }

    /// <summary>An object as the stage's own <c>place</c> takes it, without its <c>at</c>.</summary>
    public DataMap? Place { get; init; }

    public bool IsSolid => Wall is not null || Props is not null;
    public bool HasOneMeaning => new object?[] { Floor, Wall, Props, Place }.Count(meaning => meaning is not null) == 1;
}
