/*
 * Draws every model tagged as such, both singly from three angles and as one cell on its folder's
 * sheet. List only names the shots; loading and drawing wait inside the lambdas until a shot is
 * taken. Both kinds go through Sheet, which differs only in cell size and in the pairs of path and
 * view that it is given.
 */
using HushPatrol.Engine.Rendering;
using HushPatrol.Tools.Headless;
using SkiaSharp;

namespace HushPatrol.Tools.Shots;

/// <summary>
/// Each model from three sides, under its resource path; and each folder of models on one sheet, under <c>sheets/</c>.
/// </summary>
public sealed class ModelShots : IShotSource
{
    private const int ViewSize = 480;
    private const int CellSize = 250;

    private static readonly View[] Views =
        [new("front", 20, 150), new("as played", Turntable.GamePitch, 200), new("back", 35, -30)];
    private static readonly View SheetView = new("", 35, 155);

    public IEnumerable<Shot> List(ShotRequest request)
    {
        foreach (var folder in AssetFiles.Tagged("Model").ByFolder())
        {
            yield return new Shot(
                $"sheets/{folder.Key}", studio => Sheet(studio, CellSize, folder.Select(path => (path, SheetView))));
            foreach (var path in folder)
            {
                yield return new Shot(path, studio => Sheet(studio, ViewSize, Views.Select(view => (path, view))));
            }
        }
    }

    /// <summary>
    /// One host, turntable and exhibit serve all the cells, which are photographed in order.
    /// </summary>
    private static SKBitmap Sheet(Studio studio, int cellSize, IEnumerable<(string Path, View View)> cells)
    {
        using var host = new HeadlessHost(new HeadlessOptions { Screen = new VirtualScreen { Size = new Vector2(cellSize) } });
        var turntable = new Turntable(host);
        var exhibit = SceneObject.Create("Exhibit").Add<MeshRenderer>();
        // The spread takes all the pictures here, while the host is still alive.
        return ContactSheet.Compose([.. cells.Select(cell => Photograph(cell.Path, cell.View))]);

        (string, SKBitmap) Photograph(string path, View view)
        {
            // Replaces the model of the previous cell, so it has to come before aiming and
            // capturing.
            exhibit.Model = host.Application.Assets.Load<MeshSource>(path);
            turntable.Aim(view.Pitch, view.Yaw);
            // Three indices make a triangle, so the label of a mesh with 36 indices ends in (12).
            return ($"{Path.GetFileName(path)} {view.Name} ({exhibit.Mesh!.Indices.Length / 3})", studio.Capture(host));
        }
    }

    private sealed record View(string Name, float Pitch, float Yaw);
}
