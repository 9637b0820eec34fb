/*
 * Makes a contact sheet for each folder of model sprites by loading every sprite in a host and
 * painting it directly with the studio's renderer, without a scene or a camera.
 */
using HushPatrol.Desktop.Window;
using HushPatrol.Engine.Rendering;
using HushPatrol.Tools.Headless;
using SkiaSharp;

namespace HushPatrol.Tools.Shots;

/// <summary>The sprites that are rendered from models, a sheet for each folder, under <c>sheets/</c>.</summary>
public sealed class ModelSpriteShots : IShotSource
{
    /// <summary>
    /// Scales both sides of a sprite; fractions of a pixel are then cut off, so 33 by 40 becomes 49
    /// by 60.
    /// </summary>
    private const float Magnification = 1.5f;

    public IEnumerable<Shot> List(ShotRequest request) =>
        from folder in AssetFiles.Tagged(nameof(ModelSprite)).ByFolder()
        select new Shot($"sheets/{folder.Key}", studio => Sheet(studio, folder));

    private static SKBitmap Sheet(Studio studio, IEnumerable<string> paths)
    {
        using var host = new HeadlessHost();
        return ContactSheet.Compose(
        [
            .. from path in paths
               let sprite = host.Application.Assets.Load<ModelSprite>(path)
               let size = new PixelSize((int)(sprite.Size.X * Magnification), (int)(sprite.Size.Y * Magnification))
               select (Path.GetFileName(path), Studio.ToBitmap(studio.Renderer.Paint(sprite, size), size)),
        ]);
    }
}
