namespace HushPatrol.Engine.Rendering;

/// <summary>A picture given pixel by pixel, and shown with hard edges.</summary>
public sealed class PixelSprite : Sprite, ICheckable
{
    public PixelSprite()
    {
    }

    public PixelSprite(int width, int height, IEnumerable<Color> pixels) => (Size, Pixels) = (new(width, height), [.. pixels]);

    /// <summary>Row by row, from the top left.</summary>
    [Authored]
    public List<Color> Pixels { get; init; } = [];

    public int Width => (int)Size.X;
    public int Height => (int)Size.Y;

    public void Check(Problems problems)
    {
        if (Pixels.Count == 0 || Pixels.Count != Width * Height)
        {
            problems.Add(AuthoredAt, $"{Pixels.Count} pixels don't fill {Width} by {Height}");
        }
    }

    /// <summary>The picture stretched to that size: premultiplied RGBA, top row first.</summary>
    public byte[] Paint(int width, int height)
    {
        var bytes = new byte[width * height * 4];
        for (var i = 0; i < width * height; i++)
        {
            var pixel = Pixels[(i / width * Height / height * Width) + (i % width * Width / width)];
            var channels = pixel.WithAlpha(1).ToVector() * pixel.A * byte.MaxValue;
            for (var channel = 0; channel < 4; channel++)
            {
                bytes[(i * 4) + channel] = (byte)channels[channel];
            }
        }

        return bytes;
    }
}
