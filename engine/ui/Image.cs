using HushPatrol.Engine.Rendering;

namespace HushPatrol.Engine.Ui;

/// <summary>How an image fills up.</summary>
public enum FillMode
{
    FromLeft,
    FromRight,
    FromBottom,
    FromTop,

    /// <summary>From twelve o'clock.</summary>
    Clockwise,
    Anticlockwise,
}

/// <summary>A tinted sprite, stretched as nine slices if it has a border; with no sprite, a plain rectangle.</summary>
public sealed class Image : Graphic
{
    [Authored]
    public Sprite? Sprite { get; set; }

    /// <summary>Shows the sprite as large as it fits without distortion, centred.</summary>
    [Authored]
    public bool KeepAspect { get; set; }

    /// <summary>Units per pixel of a sliced sprite's border.</summary>
    [Authored]
    public float BorderScale { get; set; } = 1;

    [Authored]
    public FillMode Fill { get; set; }

    /// <summary>The share that shows, from 0 to 1.</summary>
    [Authored]
    public float FillAmount { get; set => field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1); } = 1;

    [Authored]
    public QuadBlend Blend { get; set; }

    /// <summary>Gives the rectangle the sprite's own size; nothing without a sprite.</summary>
    public void SetNativeSize()
    {
        if (Sprite is not null)
        {
            RectTransform.Size = Sprite.Size;
        }
    }

    private protected override void Paint(QuadBrush brush, Rect rect)
    {
        brush = brush with { Style = new QuadStyle(Sprite, Material, Blend) };
        if (KeepAspect && Sprite is not null)
        {
            var room = rect.Size / Sprite.Size;
            var size = Sprite.Size * MathF.Min(room.X, room.Y);
            rect = Rect.FromSize(rect.Center - (size / 2), size);
        }

        if (Fill is FillMode.Clockwise or FillMode.Anticlockwise)
        {
            brush.Sector(rect, FillAmount * (Fill == FillMode.Clockwise ? 360 : -360));
        }
        else if (Sprite is not null && Sprite.Slice != Vector4.Zero)
        {
            brush.Sliced(rect, Filled(rect), Sprite, BorderScale);
        }
        else
        {
            brush.Crop(rect, Filled(rect));
        }
    }

    private Rect Filled(Rect rect)
    {
        var across = Fill is FillMode.FromLeft or FillMode.FromRight;
        var size = rect.Size * (across ? new Vector2(FillAmount, 1) : new Vector2(1, FillAmount));
        return Rect.FromSize(Fill is FillMode.FromLeft or FillMode.FromBottom ? rect.Min : rect.Max - size, size);
    }
}
