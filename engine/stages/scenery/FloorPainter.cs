/*
 * Adds floor geometry to the shared mesh for the cells a camera can see, inside the plan and
 * beyond it. Paint skips cells filled by a thick wall and hands the others to Lay, which adds
 * edging, then a road mark or litter, then the tile. Cells without a floor of their own take the
 * outside style, and LayHorizon surrounds it all with four stretched tiles.
 */
using HushPatrol.Engine.Models;
using HushPatrol.Engine.Stages.Themes;

namespace HushPatrol.Engine.Stages.Scenery;

/// <summary>Lays the tiles of the floors and of the ground outside, with their edging, road marks and litter.</summary>
internal sealed class FloorPainter(FloorPlan plan, FloorStyle outside, MeshBuilder mesh)
{
    /// <summary>
    /// Keeps these dice apart from the furniture's, which use 0. DiceFor leaves room for 64
    /// purposes a cell, so stay below that.
    /// </summary>
    private const int Purpose = 1;
    private const float CornerBrightness = 0.86f;
    private const float LitterScatter = 0.17f;
    private const int HorizonReach = 100;
    private const int WidestBand = 6;
    private const int WidestGate = 4;

    public void Paint()
    {
        foreach (var cell in plan.InSight.Cells.Where(cell => plan.WallAt(cell) is not { IsSlender: false }))
        {
            Lay(cell, FloorAt(cell));
        }

        LayHorizon();
    }

    private FloorStyle FloorAt(Cell cell) => plan.FloorAt(cell) ?? outside;

    private void Lay(Cell cell, FloorStyle floor)
    {
        // The draws come in a fixed order, shade before litter; another draw in between would
        // change the litter of existing stages.
        var dice = plan.DiceFor(cell, Purpose);
        var centre = plan.CentreOf(cell);
        // Nine cells are enough: anything solid further off is at least a full cell from this one,
        // where Openness no longer darkens.
        var solids = Cell.Around.Append(default).Select(step => cell + step).Where(plan.IsSolid).Select(plan.CentreOf).ToArray();
        var shade = 1 + dice.Range(-floor.Shade, floor.Shade);
        void Put(Piece? piece, Vector3 position, float yaw, float brightness = 1) =>
            piece?.AddTo(mesh, position, yaw, brightness: point => brightness * Openness(point, solids));

        foreach (var side in Cell.Sides)
        {
            // Each cell lays only its own floor's edge, turned inward, so two floors that meet may
            // both put one on the line.
            if (plan.WallAt(cell + side) is null && FloorAt(cell + side) != floor)
            {
                Put(floor.Edge, centre + side.Direction / 2, (-side.Direction).Yaw());
            }
        }

        var (north, south) = floor.Road ? (Reach(cell, Cell.North), Reach(cell, Cell.South)) : (0, 0);
        // The counts leave out the cell itself, so a band is a road 2 to 6 cells deep.
        var isBand = north + south is > 0 and < WidestBand;
        // Looks at the first cell past each end of the band, so the whole column across the road
        // becomes a crossing.
        if (isBand && (IsGate(cell + Cell.North * (north + 1)) || IsGate(cell + Cell.South * (south + 1))))
        {
            Put(floor.Crossing, centre, 0);
        }
        else if (isBand && cell.X % 2 == 0 && north - south is 0 or 1)
        {
            // Picks one cell in every other column. In a road 4 deep that is the one with 2 cells
            // north and 1 south, and half a step north puts the mark on the centre line.
            Put(floor.Middle, centre + Vector3.UnitZ * (north - south) / 2, 0);
        }
        else if (!plan.IsSolid(cell) && floor.Litter?.Offer(dice) is { } litter)
        {
            var scatter = litter.Spin == false ? Vector2.Zero : dice.InsideUnitCircle() * LitterScatter;
            Put(litter, centre + scatter.AtHeight(0), litter.Spin == false ? 0 : dice.Range(0f, 360f));
        }

        // Cells beyond the plan can have a negative sum, which would give a negative index. With
        // three tiles, cell (4, 3) takes tile 1.
        var square = Math.Abs(cell.X + cell.Z);
        Put(floor.Tiles[square % floor.Tiles.Length], centre, floor.Turn ? square % 2 * 90 : 0, shade);
    }

    /// <summary>Darkens the floor within a cell of anything solid, where less of the sky reaches it.</summary>
    private static float Openness(Vector3 point, Vector3[] solids)
    {
        // Starting at 1 caps the effect at one cell; half a cell from the nearest solid the
        // brightness is 0.93.
        var nearest = 1f;
        foreach (var centre in solids)
        {
            var gap = Vector3.Max(Vector3.Abs(point.Flat() - centre) - new Vector3(0.5f), Vector3.Zero);
            nearest = MathF.Min(nearest, gap.Length());
        }

        return float.Lerp(CornerBrightness, 1, nearest);
    }

    /// <summary>How many cells of the same floor follow toward that side; no more than make a band.</summary>
    private int Reach(Cell cell, Cell side) => Enumerable.Range(1, WidestBand)
        .TakeWhile(steps => plan.FloorAt(cell + side * steps) == plan.FloorAt(cell) && plan.WallAt(cell + side * steps) is null)
        .Count();

    private bool IsGate(Cell cell)
    {
        // In a gap up to 4 wide every cell passes; in one 5 wide the two end cells fail, being 5
        // steps from the far wall.
        bool HasJamb(Cell side) => Enumerable.Range(1, WidestGate).Any(steps => plan.WallAt(cell + side * steps) is not null);

        return !plan.IsOutside(cell) && !plan.IsSolid(cell) && HasJamb(Cell.West) && HasJamb(Cell.East);
    }

    private void LayHorizon()
    {
        var (corner, width, depth) = plan.InSight;
        // The top and bottom strips take in the corners, so the side strips are only as deep as
        // the view and nothing overlaps.
        Patch[] frame =
        [
            new(corner + new Cell(-HorizonReach, HorizonReach), width + 2 * HorizonReach, HorizonReach),
            new(corner + new Cell(-HorizonReach, -depth), width + 2 * HorizonReach, HorizonReach),
            new(corner + Cell.West * HorizonReach, HorizonReach, depth),
            new(corner + Cell.East * width, HorizonReach, depth),
        ];
        var tile = outside.Tiles[0].Mesh;
        foreach (var patch in frame)
        {
            // Scaling comes first, as otherwise it would stretch the distance moved too.
            var matrix = Matrix4x4.CreateScale(patch.Width, 1, patch.Depth) * Matrix4x4.CreateTranslation(plan.CentreOf(patch));
            mesh.Add(tile.Vertices, tile.Indices, matrix);
        }
    }
}
