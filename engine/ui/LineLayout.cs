/*
 * Lays out rows and columns with the same arithmetic. The unit vector along is 1 on the line's
 * axis and 0 on the other, so multiplying by it, or by its complement across, keeps just one
 * component of a size.
 */
namespace HushPatrol.Engine.Ui;

/// <summary>Lines its children up, each at its own size.</summary>
public abstract class LineLayout(Vector2 along) : LayoutGroup
{
    /// <summary>Units between neighbours.</summary>
    [Authored]
    public float Spacing { get; set; }

    private protected override Vector2 Arrange(List<RectTransform> children, List<Rect> places)
    {
        var across = Vector2.One - along;
        var breadth = Vector2.Zero;
        foreach (var child in children)
        {
            breadth = Vector2.Max(breadth, child.Size * across);
        }

        var length = Vector2.Zero;
        foreach (var child in children)
        {
            var size = child.Size;
            // Spacing goes before each child but the first, so none trails at the end.
            length += places.Count > 0 ? along * Spacing : Vector2.Zero;
            // Across the line, a child 40 wide in a column 100 broad starts at (100 - 40) * 0.5 =
            // 30 when the share is 0.5.
            places.Add(Rect.FromSize(length + ((breadth - (size * across)) * Alignment.Shares()), size));
            length += size * along;
        }

        return length + breadth;
    }
}

/// <summary>Left to right.</summary>
public sealed class RowLayout() : LineLayout(Vector2.UnitX);

/// <summary>Top to bottom.</summary>
public sealed class ColumnLayout() : LineLayout(Vector2.UnitY);
