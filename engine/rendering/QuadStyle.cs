namespace HushPatrol.Engine.Rendering;

/// <summary>What a quad shows, tinted by its corners: a sprite, a glyph, a camera's picture or, lacking all, white.</summary>
public readonly record struct QuadStyle(Sprite? Sprite, Material? Material = null, QuadBlend Blend = QuadBlend.Alpha)
{
    public Glyph? Glyph { get; init; }

    public Camera? Camera { get; init; }

    /// <summary>
    /// World units that one pixel of the sprite covers, for a piece stretched on purpose, whose own size would ask for
    /// needless detail. At 0 the quad's size decides.
    /// </summary>
    public float UnitsPerPixel { get; init; }

    /// <summary>In the sprite's pixels or the glyph's ems.</summary>
    public Vector2 PictureSize => Sprite?.Size ?? Glyph?.Box.Size ?? Vector2.One;
}

public enum QuadBlend
{
    Alpha,
    Additive,
}
