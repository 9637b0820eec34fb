namespace HushPatrol.Desktop.Window;

/// <summary>Where the picture lies in a window, in pixels from the bottom left. The rest of the window is bars.</summary>
public readonly record struct Letterbox(int Left, int Bottom, PixelSize Picture, PixelSize Window)
{
    public bool HasBars => Picture != Window;

    /// <summary>The largest centred picture of the given shape.</summary>
    public static Letterbox Fit(PixelSize shape, PixelSize window)
    {
        var picture = shape.FittedInto(window);
        return new Letterbox((window.Width - picture.Width) / 2, (window.Height - picture.Height) / 2, picture, window);
    }

    /// <summary>Turns a fraction of the window, y down, into pixels of the picture, y up.</summary>
    public Vector2 ToPicture(Vector2 windowFraction) =>
        new Vector2(windowFraction.X, 1 - windowFraction.Y) * Window.ToVector() - new Vector2(Left, Bottom);
}
