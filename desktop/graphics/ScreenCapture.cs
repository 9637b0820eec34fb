/*
 * Holds one file name from a request until the next frame offered, whose pixels are then encoded
 * as PNG and written to the file store.
 */
using HushPatrol.Engine.Storage;
using HushPatrol.Game.Debug.Utilities;
using SkiaSharp;

namespace HushPatrol.Desktop.Graphics;

public sealed class ScreenCapture(IFileStore files) : IScreenCapture
{
    /// <summary>The file that the next frame goes to, if any.</summary>
    public string? RequestedFile { get; private set; }

    public void Request(string fileName) => RequestedFile = fileName;

    public void SaveIfRequested(RenderSurface frame)
    {
        if (RequestedFile is not { } fileName)
        {
            return;
        }

        // Cleared first, so that a read or write that throws isn't repeated with every later
        // frame.
        RequestedFile = null;
        var format = new SKImageInfo(frame.Size.Width, frame.Size.Height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        using var picture = SKImage.FromPixelCopy(format, frame.ReadPixels());
        using var png = picture.Encode();
        files.Write(fileName, png.AsSpan());
    }
}
