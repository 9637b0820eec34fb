/*
 * Holds settable screen values in memory. SafeArea follows Size and TopInset on each read, so it
 * can't be set by itself.
 */
namespace HushPatrol.Tools.Headless;

public sealed class VirtualScreen : IScreen
{
    public Vector2 Size { get; set; } = new(720, 1280);
    public float TopInset { get; set; }
    public Rect SafeArea => new(Vector2.Zero, Size - new Vector2(0, TopInset));
    public int RefreshRate { get; set; } = 60;
    public int TargetFrameRate { get; set; } = -1;
    public bool NeverSleeps { get; set; }
    public ScreenOrientation Orientation { get; set; }
}
