/*
 * Presents the window as a screen whose size is the letterboxed picture, all of it safe area.
 */
using HushPatrol.Desktop.Window;
using static SDL.SDL3;

namespace HushPatrol.Desktop.Machine;

internal sealed class WindowScreen(GameWindow window) : IScreen
{
    public Vector2 Size => window.Letterbox.Picture.ToVector();
    public Rect SafeArea => new(Vector2.Zero, Size);
    public int RefreshRate => window.RefreshRate;
    public int TargetFrameRate { get; set; } = -1;

    /// <summary>A window doesn't turn, so this changes nothing.</summary>
    public ScreenOrientation Orientation { get; set; }

    public bool NeverSleeps
    {
        get => !SDL_ScreenSaverEnabled();
        // The switch is SDL's own, inverted: true disables the screen saver, and the getter reads
        // that state back.
        set => _ = value ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
    }
}
