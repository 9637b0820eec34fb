namespace HushPatrol.Engine.Ui;

/// <summary>
/// Places its active children in sibling order, by their unscaled sizes. It acts only when they, their sizes or its own
/// settings change, so in between a child may be tweened about.
/// </summary>
public abstract class LayoutGroup : Widget, ILayout
{
    private readonly List<(RectTransform Child, Rect Place)> _arranged = [];
    private readonly List<RectTransform> _children = [];
    private readonly List<Rect> _places = [];

    [Authored]
    public Padding Padding { get; private set; } = new();

    /// <summary>Where the children go when there is room to spare.</summary>
    [Authored]
    public Alignment Alignment { get; set; } = Alignment.Center;

    /// <summary>Makes the rectangle as wide as the children and the padding.</summary>
    [Authored]
    public bool FitWidth { get; set; }

    [Authored]
    public bool FitHeight { get; set; }

    bool ILayout.Refresh()
    {
        GatherChildren();
        _places.Clear();
        var content = Arrange(_children, _places);
        var padded = content + new Vector2(Padding.Left + Padding.Right, Padding.Top + Padding.Bottom);
        var size = RectTransform.Size;
        var changed = RectTransform.Resize(new Vector2(FitWidth ? padded.X : size.X, FitHeight ? padded.Y : size.Y));

        var rect = RectTransform.Rect;
        var inset = new Vector2(Padding.Left, Padding.Top) + ((rect.Size - padded) * Alignment.Shares());
        for (var i = 0; i < _places.Count; i++)
        {
            var topLeft = inset + _places[i].Min;
            var bottomLeft = new Vector2(rect.Min.X + topLeft.X, rect.Max.Y - topLeft.Y - _places[i].Height);
            _places[i] = Rect.FromSize(bottomLeft, _places[i].Size);
        }

        return Apply() || changed;
    }

    protected override void OnEnable() => Application.Current.Ui.Add(this);

    protected override void OnDisable()
    {
        Application.Current.Ui.Remove(this);
        _arranged.Clear();
    }

    /// <summary>
    /// Adds a place for each child, measured right and down from the top left of them all, and gives their extent.
    /// </summary>
    private protected abstract Vector2 Arrange(List<RectTransform> children, List<Rect> places);

    private void GatherChildren()
    {
        _children.Clear();
        for (var i = 0; i < Transform.Children.Count; i++)
        {
            if (Transform.Children[i] is RectTransform { SceneObject.IsActiveSelf: true } child
                && child.SceneObject.Find<IgnoreLayout>() is null)
            {
                _children.Add(child);
            }
        }
    }

    private bool Apply()
    {
        var same = _arranged.Count == _children.Count;
        for (var i = 0; same && i < _children.Count; i++)
        {
            same = _arranged[i] == (_children[i], _places[i]);
        }

        if (same)
        {
            return false;
        }

        _arranged.Clear();
        for (var i = 0; i < _children.Count; i++)
        {
            var (child, place) = (_children[i], _places[i]);
            child.Resize(place.Size);
            child.LocalPosition = new Vector3(place.Min + (place.Size * child.Pivot), 0);
            _arranged.Add((child, place));
        }

        return true;
    }
}
