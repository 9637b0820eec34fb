namespace HushPatrol.Engine.Rendering;

/// <summary>An icon or portrait: a model in studio light, fitted into the sprite and outlined like the drawn ones.</summary>
public sealed class ModelSprite : Sprite
{
    public ModelSprite() => Size = new Vector2(128);

    [Authored]
    public MeshSource Model { get; init; } = null!;

    /// <summary>
    /// Euler angles. Unturned, the model's +Z faces the viewer; it turns about Y, then tips toward the viewer, then rolls.
    /// </summary>
    [Authored]
    public Vector3 Rotation { get; init; }

    /// <summary>Only what is above this height of the model is fitted in; the rest runs off the bottom edge.</summary>
    [Authored]
    public float? Above { get; init; }

    /// <summary>In reference pixels, y up.</summary>
    [Authored]
    public Vector2 Offset { get; init; }

    /// <summary>The outline's width in reference pixels.</summary>
    [Authored]
    public float Outline { get; init; } = 5;

    [Authored]
    public Color OutlineColor { get; init; } = new(27 / 255f, 31 / 255f, 59 / 255f);

    protected override void OnLoaded(Problems problems)
    {
        if (Outline < 0 || Math.Min(Size.X, Size.Y) <= 2 * (Outline + 1))
        {
            problems.Add(AuthoredAt, "the outline can't be negative, and the size must leave room inside it");
        }
    }
}
