namespace HushPatrol.Engine.Ui;

/// <summary>A component that sizes or places rectangles.</summary>
internal interface ILayout
{
    /// <summary>Catches up with what it depends on, and says whether that may have changed anything.</summary>
    bool Refresh();
}

internal static class LayoutExtensions
{
    /// <summary>Sets the size unless it is as good as that already, and says whether it did.</summary>
    public static bool Resize(this RectTransform transform, Vector2 size)
    {
        var differs = Vector2.Distance(transform.Size, size) > 0.001f;
        if (differs)
        {
            transform.Size = size;
        }

        return differs;
    }
}
