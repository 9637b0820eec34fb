namespace HushPatrol.Engine.Scenes;

/// <summary>
/// A rectangle held to its parent's rectangle by anchors. Always up to date: a resize reaches the children at once.
/// </summary>
public sealed class RectTransform : Transform
{
    private Vector2 _anchorMin = new(0.5f);
    private Vector2 _anchorMax = new(0.5f);
    private Vector2 _pivot = new(0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta;

    /// <summary>The rectangle in its own space, in which the pivot is the origin.</summary>
    public Rect Rect { get; private set; }

    /// <summary>Sets both anchors; the pivot stays.</summary>
    [Authored]
    public Anchor Anchor
    {
        set => (AnchorMin, AnchorMax) = value.ToFractions();
    }

    /// <summary>The lower-left anchor, as a fraction of the parent's rectangle.</summary>
    [Authored]
    public Vector2 AnchorMin { get => _anchorMin; set => Change(ref _anchorMin, value); }

    [Authored]
    public Vector2 AnchorMax { get => _anchorMax; set => Change(ref _anchorMax, value); }

    /// <summary>The point that is placed, turned and scaled about, as a fraction of this rectangle.</summary>
    [Authored]
    public Vector2 Pivot { get => _pivot; set => Change(ref _pivot, value); }

    /// <summary>The pivot's offset from its anchors.</summary>
    [Authored("at")]
    public Vector2 AnchoredPosition { get => _anchoredPosition; set => Change(ref _anchoredPosition, value); }

    /// <summary>What the size adds to the span between the anchors.</summary>
    [Authored("size")]
    public Vector2 SizeDelta { get => _sizeDelta; set => Change(ref _sizeDelta, value); }

    public Vector2 Size
    {
        get => Rect.Size;
        set => SizeDelta = value - AnchorSpan;
    }

    /// <summary>Places a stretched rectangle by its insets from the anchors: left, top, right, bottom.</summary>
    [Authored]
    public Vector4 Margin
    {
        set
        {
            SizeDelta = -new Vector2(value.X + value.Z, value.Y + value.W);
            AnchoredPosition = new Vector2(value.X, value.W) + (_sizeDelta * _pivot);
        }
    }

    private Rect ParentRect => (Parent as RectTransform)?.Rect ?? default;
    private Vector2 AnchorSpan => ParentRect.Size * (_anchorMax - _anchorMin);
    private Vector2 AnchorPoint => ParentRect.Min + (ParentRect.Size * Vector2.Lerp(_anchorMin, _anchorMax, _pivot));

    private protected override void OnMoved() => _anchoredPosition = LocalPosition.AsVector2() - AnchorPoint;

    private protected override void OnParentChanged() => Arrange();

    private void Change(ref Vector2 field, Vector2 value)
    {
        if (field != value)
        {
            field = value;
            Arrange();
        }
    }

    private void Arrange()
    {
        PlaceAt(new Vector3(AnchorPoint + _anchoredPosition, LocalPosition.Z));
        var size = AnchorSpan + _sizeDelta;
        var rect = new Rect(-size * _pivot, size * (Vector2.One - _pivot));
        if (rect != Rect)
        {
            Rect = rect;
            for (var i = 0; i < Children.Count; i++)
            {
                (Children[i] as RectTransform)?.Arrange();
            }
        }
    }
}
