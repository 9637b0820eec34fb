namespace HushPatrol.Engine.Ui;

/// <summary>A component that works on its object's rectangle.</summary>
public abstract class Widget : Component, ICheckable
{
    /// <exception cref="InvalidCastException">The object has no rectangle.</exception>
    public RectTransform RectTransform => (RectTransform)Transform;

    /// <summary>Whether a point of the screen canvases' space is in the rectangle, grown by a margin. Never at scale 0.</summary>
    public bool Contains(Vector2 point, float margin = 0)
    {
        var rect = RectTransform.Rect;
        return Transform.TryGetLocalPoint(point, out var local)
            && new Rect(rect.Min - new Vector2(margin), rect.Max + new Vector2(margin)).Contains(local);
    }

    public void Check(Problems problems)
    {
        if (Transform is not Scenes.RectTransform)
        {
            problems.Add(AuthoredAt, $"a {GetType().Name} needs its object to have a rect");
        }
    }
}
