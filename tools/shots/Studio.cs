using System.Runtime.InteropServices;
using HushPatrol.Desktop.Graphics;
using HushPatrol.Desktop.Window;
using HushPatrol.Tools.Headless;
using SkiaSharp;

namespace HushPatrol.Tools.Shots;

/// <summary>The real renderer behind a window that is never shown.</summary>
public sealed class Studio : IDisposable
{
    private readonly GameWindow _window = GameWindow.OpenUnseen();

    /// <param name="quality">By default what the game itself would choose on this machine.</param>
    public Studio(PixelSize screenSize, GraphicsQuality? quality = null)
    {
        ScreenSize = screenSize;
        Renderer = new GameRenderer(_window.Gl, quality ?? GraphicsQuality.Suiting(_window.Gl));
    }

    public PixelSize ScreenSize { get; }
    public GameRenderer Renderer { get; }

    /// <summary>Options for a host whose screen has the size that was asked for.</summary>
    public HeadlessOptions HostOptions => new() { Screen = new VirtualScreen { Size = ScreenSize.ToVector() } };

    public static SKBitmap ToBitmap(byte[] premultipliedRgba, PixelSize size)
    {
        var bitmap = new SKBitmap(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        Marshal.Copy(premultipliedRgba, 0, bitmap.GetPixels(), premultipliedRgba.Length);
        return bitmap;
    }

    /// <summary>What the host's screen would show now.</summary>
    public SKBitmap Capture(HeadlessHost host)
    {
        host.Application.MakeCurrent();
        var frame = Renderer.Draw();
        return ToBitmap(frame.ReadPixels(), frame.Size);
    }

    /// <summary>The window's, bars and all, with the host's screen drawn straight into it inside the letterbox.</summary>
    public SKBitmap CaptureInWindow(HeadlessHost host, in Letterbox letterbox)
    {
        host.Application.MakeCurrent();
        Renderer.DrawToWindow(letterbox);
        return ToBitmap(RenderSurface.ReadPixels(_window.Gl, 0, letterbox.Window), letterbox.Window);
    }

    /// <summary>In pixels.</summary>
    public PixelSize WindowSize => _window.Letterbox.Window;

    /// <summary>Blocks until the driver has drawn all that it was given, for timing.</summary>
    public void Finish() => _window.Gl.Finish();

    public void Dispose()
    {
        Renderer.Dispose();
        _window.Dispose();
    }
}
