using HushPatrol.Engine.Models;
using HushPatrol.Engine.Stages.Themes;

namespace HushPatrol.Engine.Stages.Scenery;

/// <summary>Stands trees, houses and the like on the ground outside, wherever they hide nothing of the stage.</summary>
internal sealed class SurroundingsPainter(FloorPlan plan, Dressing? surroundings, MeshBuilder mesh)
{
    private const int Purpose = 3;
    private const float SizeSpread = 0.15f;

    /// <summary>How much ground a unit of height hides behind it, from where the camera looks.</summary>
    private const float HiddenPerHeight = 0.7f;

    public void Paint()
    {
        var free = plan.InSight.Cells.Where(cell => plan.IsOutside(cell) && plan.FloorAt(cell) is null).ToHashSet();

        // Working outward puts the big pieces where they are seen, before small ones break up the space.
        foreach (var cell in plan.InSight.Cells.OrderBy(cell => MathF.Abs(plan.CentreOf(cell).X)))
        {
            var dice = plan.DiceFor(cell, Purpose);
            if (surroundings?.Offer(dice) is not { } piece)
            {
                continue;
            }

            var patch = piece.PatchFrom(plan.CentreOf(cell).X < 0 ? cell + Cell.West * ((int)piece.Size.X - 1) : cell);
            if (patch.Cells.All(free.Contains) && !HidesTheStage(piece, patch))
            {
                free.ExceptWith(patch.Cells);
                var (yaw, scale) = piece.Spin == true
                    ? (dice.Range(0f, 360f), 1 + dice.Range(-SizeSpread, SizeSpread))
                    : (Cell.South.Direction.Yaw(), 1);
                piece.AddTo(mesh, plan.CentreOf(patch), yaw, scale);
            }
        }
    }

    private bool HidesTheStage(Piece piece, Patch patch)
    {
        var hidden = Math.Max(0, (int)((piece.Mesh.Bounds.Max.Y + piece.Lift) * HiddenPerHeight));
        return new Patch(patch.Corner + Cell.North * hidden, patch.Width, hidden).Cells
            .Any(cell => !plan.IsOutside(cell) && plan.WallAt(cell) is null);
    }
}
