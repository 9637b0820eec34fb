using HushPatrol.Engine.Models;

namespace HushPatrol.Engine.Stages.Themes;

[Authored]
internal sealed class WallStyle
{
    /// <summary>The cross-section of a face, from the foot up and over the rim of the top.</summary>
    public WallStep[] Profile { get; init; } = null!;

    /// <summary>The colour within the rim.</summary>
    public Color Top { get; init; }

    /// <summary>One of these covers every face, standing on its foot with +Z pointing away from the wall.</summary>
    public Piece[] Cladding { get; init; } = [];

    /// <summary>Ornaments, placed like the cladding. A face takes the first dressing that offers one.</summary>
    public Dressing[] Faces { get; init; } = [];

    /// <summary>One of these crowns each end and corner of a wall one cell thick.</summary>
    public Piece[] Posts { get; init; } = [];

    /// <summary>What lies on top everywhere else, with its X along the wall.</summary>
    public Dressing? Coping { get; init; }

    /// <summary>What stands on top of a thick mass of wall.</summary>
    public Dressing? Roof { get; init; }

    public float Height => Profile[^1].Height;

    /// <summary>Whether the floor shows beside its foot.</summary>
    public bool IsSlender => Profile[0].Out <= 0;
}

/// <summary>A point of a wall's cross-section, written <c>[out, height, colour]</c>.</summary>
/// <param name="Out">The distance from the side of the cell; negative within it.</param>
/// <param name="Color">That of the band which ends here.</param>
internal sealed record WallStep(float Out, float Height, Color Color) : IAuthoredValue<WallStep>
{
    public static WallStep Read(DataNode node) => node.AsList() is [var distance, var height, var color]
        ? new WallStep(distance.AsFloat(), height.AsFloat(), Palette.Empty[Paint.Read(color)])
        : throw node.Error("expected [out, height, colour]");
}
