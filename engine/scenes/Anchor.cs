/*
 * Names the common anchorings and turns each into two corners, as fractions of the parent from its
 * bottom left, with y up.
 */
namespace HushPatrol.Engine.Scenes;

/// <summary>The usual ways to hold a rectangle to its parent. An edge stretches along that side.</summary>
public enum Anchor
{
    Center,
    Top,
    Bottom,
    Left,
    Right,
    TopLeft,
    TopRight,
    BottomLeft,
    BottomRight,
    Stretch,
    TopEdge,
    BottomEdge,
    LeftEdge,
    RightEdge,
}

internal static class AnchorExtensions
{
    /// <summary>
    /// Where the corners differ on an axis, the rectangle spans the parent along it: TopEdge gives
    /// (0, 1) to (1, 1), full width at the top. Center, like any undefined value, falls through to
    /// the middle.
    /// </summary>
    public static (Vector2 Min, Vector2 Max) ToFractions(this Anchor anchor) => anchor switch
    {
        Anchor.Top => Point(0.5f, 1),
        Anchor.Bottom => Point(0.5f, 0),
        Anchor.Left => Point(0, 0.5f),
        Anchor.Right => Point(1, 0.5f),
        Anchor.TopLeft => Point(0, 1),
        Anchor.TopRight => Point(1, 1),
        Anchor.BottomLeft => Point(0, 0),
        Anchor.BottomRight => Point(1, 0),
        Anchor.Stretch => (Vector2.Zero, Vector2.One),
        Anchor.TopEdge => (Vector2.UnitY, Vector2.One),
        Anchor.BottomEdge => (Vector2.Zero, Vector2.UnitX),
        Anchor.LeftEdge => (Vector2.Zero, Vector2.UnitY),
        Anchor.RightEdge => (Vector2.UnitX, Vector2.One),
        _ => Point(0.5f, 0.5f),
    };

    /// <summary>
    /// Equal corners leave no span, so nothing stretches.
    /// </summary>
    private static (Vector2, Vector2) Point(float x, float y) => (new(x, y), new(x, y));
}
