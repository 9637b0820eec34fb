namespace HushPatrol.Desktop.Window;

public readonly record struct PixelSize(int Width, int Height)
{
    public const int MinimumSide = 90;
    public const int MaximumSide = 8192;

    public Vector2 ToVector() => new(Width, Height);

    /// <summary>Reads "540x960"; null unless both sides lie between the minimum and the maximum.</summary>
    public static PixelSize? Parse(string text) =>
        text.Split('x', 'X') is [var first, var second] && IsSide(first, out var width) && IsSide(second, out var height)
            ? new PixelSize(width, height)
            : null;

    /// <summary>The largest size of this one's shape that fits in <paramref name="room"/>.</summary>
    public PixelSize FittedInto(PixelSize room)
    {
        var scale = Math.Min((double)room.Width / Width, (double)room.Height / Height);
        return new PixelSize(Math.Max(1, (int)Math.Round(Width * scale)), Math.Max(1, (int)Math.Round(Height * scale)));
    }

    private static bool IsSide(string text, out int side) =>
        int.TryParse(text, out side) && side is >= MinimumSide and <= MaximumSide;
}
