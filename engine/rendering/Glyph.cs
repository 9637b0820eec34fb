namespace HushPatrol.Engine.Rendering;

/// <summary>
/// One character of the game's typeface: its face or, with an <paramref name="Outline"/> above 0, the outline that goes
/// behind it. All lengths are in ems.
/// </summary>
public readonly record struct Glyph(char Character, float Advance, float Outline)
{
    /// <summary>Height of a capital, by which a line is centred.</summary>
    public const float CapHeight = 0.7f;

    /// <summary>The picture's extent around the pen, which stands on the baseline; y is up.</summary>
    public Rect Box => new(
        new Vector2(-0.15f - Outline, -0.3f - (2 * Outline)), new Vector2(Advance + 0.15f + Outline, 1.05f + Outline));
}
