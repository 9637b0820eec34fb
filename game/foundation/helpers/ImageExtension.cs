using HushPatrol.Engine.Rendering;
using HushPatrol.Engine.Ui;

namespace HushPatrol.Game.Foundation.Helpers;

public static class ImageExtension
{
    /// <summary>Shows the sprite and takes its size; scale a parent to fit it into a layout.</summary>
    public static void ShowAtNativeSize(this Image image, Sprite? sprite)
    {
        image.Sprite = sprite;
        image.SetNativeSize();
    }
}
