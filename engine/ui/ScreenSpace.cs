namespace HushPatrol.Engine.Ui;

/// <summary>Relates rectangles to the space of the screen canvases, where depth doesn't count.</summary>
public static class ScreenSpace
{
    /// <summary>The point in the transform's own x and y; false when it is flattened to a line.</summary>
    public static bool TryGetLocalPoint(this Transform transform, Vector2 point, out Vector2 local)
    {
        var m = transform.WorldMatrix;
        var invertible = Matrix3x2.Invert(new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42), out var toLocal);
        local = invertible ? Vector2.Transform(point, toLocal) : default;
        return invertible;
    }

    /// <summary>The upright rectangle around this one.</summary>
    public static Rect ScreenRect(this RectTransform transform)
    {
        var m = transform.WorldMatrix;
        var rect = transform.Rect;
        var centre = Vector2.Transform(rect.Center, m);
        var size = (Vector2.Abs(new Vector2(m.M11, m.M12)) * MathF.Abs(rect.Size.X))
            + (Vector2.Abs(new Vector2(m.M21, m.M22)) * MathF.Abs(rect.Size.Y));
        return Rect.FromSize(centre - (size / 2), size);
    }
}
