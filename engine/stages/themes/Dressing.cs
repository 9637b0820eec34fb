namespace HushPatrol.Engine.Stages.Themes;

/// <summary>Pieces that turn up here and there, or in a rhythm.</summary>
[Authored]
internal sealed class Dressing
{
    public Piece[] Pieces { get; init; } = null!;
    public float Chance { get; init; } = 1;

    /// <summary>Only every so many places along a row are tried.</summary>
    public int Every { get; init; } = 1;

    public Piece? Offer(RandomStream dice, int place = 0) =>
        place % Every == 0 && dice.Range(0f, 1f) <= Chance ? Piece.Pick(Pieces, dice) : null;
}
