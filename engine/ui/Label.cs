using HushPatrol.Engine.Rendering;

namespace HushPatrol.Engine.Ui;

/// <summary>Bold, outlined text that wraps and shrinks to fit its rectangle. It catches no presses unless told to.</summary>
public sealed class Label : Graphic, ILayout
{
    private const float ShrinkStep = 0.96f;

    /// <summary>Units by which text may outgrow its room, so that rounding never wraps or shrinks it.</summary>
    private const float Slack = 0.01f;

    private readonly TextBlock _block = new();
    private (string Text, Vector2 Room, float FontSize, bool Wraps)? _fitted;
    private float _shownSize;

    public Label() => CatchesPresses = false;

    [Authored]
    public string Text { get; set; } = "";

    /// <summary>Units to the em, where there is room.</summary>
    [Authored]
    public float FontSize { get; set; } = 36;

    /// <summary>Text that doesn't fit at this size spills over, and <see cref="IsCutOff"/>.</summary>
    [Authored]
    public float MinFontSize { get; set; } = 14;

    [Authored]
    public Alignment Alignment { get; set; } = Alignment.Center;

    [Authored]
    public bool Wraps { get; set; } = true;

    /// <summary>Width of the outline in ems; 0 for none.</summary>
    [Authored]
    public float Outline { get; set; } = 0.1f;

    [Authored]
    public Color OutlineColor { get; set; } = new(0.106f, 0.122f, 0.231f);

    /// <summary>Above 0, the rectangle's width follows the text's, up to this many units.</summary>
    [Authored]
    public float FitWidthUpTo { get; set; }

    /// <summary>Units to the em after shrinking.</summary>
    public float ShownFontSize
    {
        get
        {
            Fit();
            return _shownSize;
        }
    }

    public bool IsCutOff => !Fits(ShownFontSize);

    /// <summary>The units that the text takes up, outline aside.</summary>
    public Vector2 TextSize => ShownFontSize * _block.Size;

    private static ITextMeasurer Typeface => Application.Current.Platform.TextMeasurer;

    private Vector2 Room => FitWidthUpTo > 0 ? RectTransform.Size with { X = FitWidthUpTo } : RectTransform.Size;

    bool ILayout.Refresh() => FitWidthUpTo > 0 && RectTransform.Resize(RectTransform.Size with { X = TextSize.X });

    protected override void OnEnable() => Application.Current.Ui.Add(this);

    protected override void OnDisable() => Application.Current.Ui.Remove(this);

    private protected override void Paint(QuadBrush brush, Rect rect)
    {
        var size = ShownFontSize;
        if (Outline > 0)
        {
            // The outline lies under the face too, so it fades faster, or fading text would darken.
            var color = OutlineColor with { A = OutlineColor.A * Color.A * Color.A * brush.Quads.Opacity };
            _block.Write(brush with { Color = color }, rect, Alignment, size, Outline, Typeface);
        }

        _block.Write(brush, rect, Alignment, size, 0, Typeface);
    }

    private void Fit()
    {
        var wanted = (Text, Room, FontSize, Wraps);
        if (_fitted == wanted)
        {
            return;
        }

        _fitted = wanted;
        for (_shownSize = FontSize; ; _shownSize = MathF.Max(MinFontSize, _shownSize * ShrinkStep))
        {
            _block.Break(Text, Wraps ? (Room.X + Slack) / _shownSize : float.MaxValue, Typeface);
            if (Fits(_shownSize) || _shownSize <= MathF.Max(MinFontSize, 1))
            {
                return;
            }
        }
    }

    private bool Fits(float fontSize) =>
        Text.Length == 0 || Vector2.LessThanOrEqualAll(_block.Size * fontSize, Room + new Vector2(Slack));
}
