/*
 * Builds the walls of a plan, cell by cell, into the given mesh. Paint sweeps a face along each
 * side where the wall doesn't continue, then fills the top and sets pieces on it. Joins settles
 * the shape throughout: which sides are open, which corners turn out or in, and what counts as a
 * post. One random stream per cell serves its faces and then its top, so an added or reordered
 * roll changes the pieces picked after it.
 */
using HushPatrol.Engine.Models;
using HushPatrol.Engine.Rendering;
using HushPatrol.Engine.Stages.Themes;

namespace HushPatrol.Engine.Stages.Scenery;

/// <summary>Sweeps each wall's profile round its open sides, mitred at the corners, and hangs its ornaments.</summary>
internal sealed class WallPainter(FloorPlan plan, MeshBuilder mesh)
{
    private const int Purpose = 2;
    private const float CornerBevel = 0.05f;
    private static readonly int[] Thirds = [-1, 0, 1];

    public void Paint()
    {
        foreach (var cell in plan.Cells)
        {
            if (plan.WallAt(cell) is not { } wall)
            {
                continue;
            }

            var dice = plan.DiceFor(cell, Purpose);
            foreach (var side in Cell.Sides.Where(side => !Joins(wall, cell + side)))
            {
                SweepFace(cell, wall, side);

                // No camera looks south.
                if (side != Cell.North)
                {
                    DressFace(cell, wall, side, dice);
                }
            }

            FillTop(cell, wall);
            DressTop(cell, wall, dice);
        }
    }

    /// <summary>A wall runs into one that is as high or higher, and shows its face to a lower one.</summary>
    private bool Joins(WallStyle wall, Cell neighbour) => plan.WallAt(neighbour)?.Height >= wall.Height;

    private void SweepFace(Cell cell, WallStyle wall, Cell side)
    {
        var right = side.TurnedRight;

        // Where a step of the profile ends on one face, toward one of that face's ends.
        Vector3 End(Cell face, Cell toward, int step)
        {
            var (distance, height, _) = wall.Profile[step];
            // The rim gets no bevel, so the two faces meet in a point there and fit the square
            // corner of the top.
            var bevel = step < wall.Profile.Length - 1 ? CornerBevel : 0;
            // For a step 0.1 out and below the rim, the face ends 0.55 from the centre at an outer
            // corner (0.5 + 0.1 - 0.05). At an inner corner it stops at 0.4, where the face of the
            // diagonal wall crosses it. In a straight run it ends at 0.5, flush with the next
            // cell.
            var overshoot = !Joins(wall, cell + toward) ? distance - bevel : Joins(wall, cell + toward + face) ? -distance : 0;
            return face.Direction * (0.5f + distance) + toward.Direction * (0.5f + overshoot) + Vector3.UnitY * height;
        }

        for (var upper = 1; upper < wall.Profile.Length; upper++)
        {
            var (lower, left) = (upper - 1, right * -1);
            var (from, to) = (wall.Profile[lower], wall.Profile[upper]);
            // Perpendicular to the band: one that rises 1 while drawing in 0.1 leans its normal
            // upward by 0.1 to 1, and a level one that draws in points straight up.
            Vector3 Normal(Vector3 facing) =>
                Vector3.Normalize(facing) * (to.Height - from.Height) + Vector3.UnitY * (from.Out - to.Out);

            AddQuad(
                cell,
                [End(side, left, lower), End(side, right, lower), End(side, right, upper), End(side, left, upper)],
                Normal(side.Direction),
                to.Color);
            // The face round the corner has this one on its left, so closing just the right end
            // gives each outer corner one bevel.
            if (!Joins(wall, cell + right))
            {
                AddQuad(
                    cell,
                    [End(side, right, lower), End(right, side, lower), End(right, side, upper), End(side, right, upper)],
                    Normal((side + right).Direction),
                    to.Color);
            }
        }
    }

    // The top is nine quads, a middle and those that lie between it and each neighbour it joins.
    private void FillTop(Cell cell, WallStyle wall)
    {
        var inner = 0.5f + wall.Profile[^1].Out;
        float[] lines = [-0.5f, -inner, inner, 0.5f];
        foreach (var (x, z) in from x in Thirds from z in Thirds select (x, z))
        {
            Vector3 Corner(int dx, int dz) => new(lines[x + 1 + dx], wall.Height, lines[z + 1 + dz]);

            // A cell joins itself, so the middle is always filled, a strip needs its one
            // neighbour, and a corner needs both sides and the diagonal.
            if (Joins(wall, cell + new Cell(x, 0)) && Joins(wall, cell + new Cell(0, z)) && Joins(wall, cell + new Cell(x, z)))
            {
                AddQuad(cell, [Corner(0, 0), Corner(1, 0), Corner(1, 1), Corner(0, 1)], Vector3.UnitY, wall.Top);
            }
        }
    }

    private void DressFace(Cell cell, WallStyle wall, Cell side, RandomStream dice)
    {
        // Counts along the row the face lies in, so that Every spaces ornaments along the wall:
        // with Every at 3, a south face is tried at X 2, 5 and 8.
        var place = side.X == 0 ? cell.X + 1 : cell.Z;
        var ornament = plan.IsSolid(cell + side) || plan.IsOutside(cell + side)
            ? null
            : wall.Faces.Select(dressing => dressing.Offer(dice, place)).FirstOrDefault(offer => offer is not null);
        foreach (var piece in new[] { Piece.Pick(wall.Cladding, dice), ornament }.OfType<Piece>())
        {
            piece.AddTo(mesh, plan.CentreOf(cell) + side.Direction / 2, side.Direction.Yaw());
        }
    }

    private void DressTop(Cell cell, WallStyle wall, RandomStream dice)
    {
        bool RunsAlong(Cell side) => Joins(wall, cell + side) && Joins(wall, cell - side);
        bool FillsCorner(Cell side) =>
            Joins(wall, cell + side) && Joins(wall, cell + side.TurnedRight) && Joins(wall, cell + side + side.TurnedRight);

        // Ends, bends and lone cells are posts: no straight run passes through them and no
        // two-by-two block includes them. A roof needs all eight neighbours joined. Where neither
        // gives a piece, the coping is tried.
        var isPost = !RunsAlong(Cell.North) && !RunsAlong(Cell.East) && !Cell.Sides.Any(FillsCorner);
        var piece = (isPost ? Piece.Pick(wall.Posts, dice) : Cell.Sides.All(FillsCorner) ? wall.Roof?.Offer(dice) : null)
            ?? wall.Coping?.Offer(dice);
        var runsNorth = !Joins(wall, cell + Cell.East) && !Joins(wall, cell + Cell.West);
        var front = runsNorth ? Cell.East : Cell.South;
        piece?.AddTo(mesh, plan.CentreOf(cell) + Vector3.UnitY * wall.Height, front.Direction.Yaw());
    }

    private void AddQuad(Cell cell, Vector3[] corners, Vector3 normal, Color color)
    {
        var quad = new Geometry();
        quad.FlatQuad(corners[0], corners[1], corners[2], corners[3], normal);
        mesh.Add(
            [.. quad.Points.Select(point => new Vertex(point.Position, point.Normal, color))],
            [.. quad.Indices],
            Matrix4x4.CreateTranslation(plan.CentreOf(cell)));
    }
}
