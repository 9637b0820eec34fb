using HushPatrol.Engine.Rendering;
using HushPatrol.Engine.Stages.Themes;

namespace HushPatrol.Engine.Stages.Scenery;

/// <summary>
/// Sorts out the triangles of a stage's scenery that no camera draws: those sunk in the mass of a wall or pressed against
/// another, which nothing sees, and those that turn their backs on every camera the game has, of which only the ones that
/// face the sun are kept, to cast shadows.
/// </summary>
internal sealed class HiddenFaces(FloorPlan plan)
{
    private readonly Vector3[] _eyes =
    [
        .. from x in new[] { -plan.Width / 2f, plan.Width / 2f }
        from y in new[] { LowestEye, HighestEye }
        from z in new[] { -FurthestBehind, plan.Length }
        select new Vector3(x, y, z),
    ];

    // Room for rounding, so that a face that lies on a wall's surface, or edge on to a view, is kept.
    private const float Slack = 0.002f;
    private const float CornerBevel = 0.05f;

    // Where a camera can be: the lowest is the target's, up close, and the highest that which follows the hero.
    private const float LowestEye = 5;
    private const float HighestEye = 17;
    private const float FurthestBehind = 12;

    /// <summary>
    /// Every way a camera looks: north, pitched between the target's camera and the game's, across the field of view of a
    /// narrow phone held upright, with room to spare.
    /// </summary>
    private static readonly Vector3[] Views = [.. ViewsOf(pitches: [40, 44, 48, 52, 56, 60], across: 0.34f, up: 0.85f)];

    /// <summary>Which way the light of every theme's sun runs: from the south-east or south-west, and high.</summary>
    private static readonly Vector3[] Suns = [.. SunsOf(pitches: [44, 64], yaws: [-64, -42, 42, 64])];

    /// <summary>The triangles that some camera sees, and apart from them those that only cast a shadow.</summary>
    public (Mesh Seen, Mesh Shadows) Sort(Mesh mesh)
    {
        var pressed = Pressed(mesh);
        var (seen, shadows) = (new List<int>(mesh.Indices.Length), new List<int>());
        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            var triangle = mesh.Indices.AsSpan(i, 3);
            var (a, b, c) = (mesh.Vertices[triangle[0]].Position, mesh.Vertices[triangle[1]].Position, mesh.Vertices[triangle[2]].Position);
            var facing = Vector3.Cross(b - a, c - a);
            if (pressed.Contains(i) || IsInWall(a, b, c))
            {
                continue;
            }

            if (!IsAwayFromCameras(facing, a))
            {
                seen.AddRange(triangle);
            }
            else if (!IsAway(facing, Suns))
            {
                shadows.AddRange(triangle);
            }
        }

        return (Compact(mesh.Vertices, seen), Compact(mesh.Vertices, shadows));
    }

    /// <summary>Only the vertices that the triangles use, since each mesh is uploaded whole.</summary>
    private static Mesh Compact(Vertex[] vertices, List<int> indices)
    {
        var (places, used) = (new int[vertices.Length], new List<Vertex>());
        Array.Fill(places, -1);
        var compacted = new int[indices.Count];
        for (var i = 0; i < compacted.Length; i++)
        {
            ref var place = ref places[indices[i]];
            if (place < 0)
            {
                place = used.Count;
                used.Add(vertices[indices[i]]);
            }

            compacted[i] = place;
        }

        return new Mesh([.. used], compacted);
    }

    /// <summary>
    /// Whether every camera sees the back of the face: either whichever way it looks, or from wherever it is. A camera looks
    /// down on what it follows, and never leaves the width of the plan.
    /// </summary>
    private bool IsAwayFromCameras(Vector3 facing, Vector3 a)
    {
        if (IsAway(facing, Views))
        {
            return true;
        }

        // The face is flat, so one corner tells for all three.
        var length = facing.Length();
        foreach (var eye in _eyes)
        {
            if (Vector3.Dot(a - eye, facing) <= Slack * length)
            {
                return false;
            }
        }

        return length > 0;
    }

    /// <param name="facing">Out of the face's front; see <see cref="Models.Geometry"/>.</param>
    private static bool IsAway(Vector3 facing, Vector3[] views)
    {
        var length = facing.Length();
        foreach (var view in views)
        {
            if (Vector3.Dot(view, facing) <= Slack * length)
            {
                return false;
            }
        }

        return length > 0;
    }

    /// <summary>
    /// The upright triangles that another covers face to face, as where the ends of two pieces meet: each hides the other.
    /// </summary>
    private static HashSet<int> Pressed(Mesh mesh)
    {
        var (pressed, seen) = (new HashSet<int>(), new Dictionary<(Point, Point, Point), int>(mesh.Indices.Length / 6));
        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            var (a, b, c) = (mesh.Vertices[mesh.Indices[i]].Position, mesh.Vertices[mesh.Indices[i + 1]].Position, mesh.Vertices[mesh.Indices[i + 2]].Position);
            var facing = Vector3.Cross(b - a, c - a);
            if (MathF.Abs(facing.Y) > Slack * facing.Length())
            {
                continue;
            }

            // The same corners in the same order, whichever of them a triangle starts from, and whichever way it turns.
            var key = Sorted(new Point(a), new Point(b), new Point(c));
            if (seen.Remove(key, out var other))
            {
                var otherFacing = FacingAt(mesh, other);
                if (Vector3.Dot(otherFacing, facing) < 0)
                {
                    pressed.Add(other);
                    pressed.Add(i);
                }
            }
            else
            {
                seen[key] = i;
            }
        }

        return pressed;
    }

    private static (Point, Point, Point) Sorted(Point a, Point b, Point c)
    {
        if (a.CompareTo(b) > 0)
        {
            (a, b) = (b, a);
        }

        if (b.CompareTo(c) > 0)
        {
            (b, c) = (c, b);
        }

        return a.CompareTo(b) > 0 ? (b, a, c) : (a, b, c);
    }

    private static Vector3 FacingAt(Mesh mesh, int first)
    {
        var (a, b, c) = (mesh.Vertices[mesh.Indices[first]].Position, mesh.Vertices[mesh.Indices[first + 1]].Position, mesh.Vertices[mesh.Indices[first + 2]].Position);
        return Vector3.Cross(b - a, c - a);
    }

    /// <summary>A position to the nearest tenth of a millimetre, which two pieces that meet agree on.</summary>
    private readonly record struct Point(int X, int Y, int Z) : IComparable<Point>
    {
        private const float Grain = 10_000;

        public Point(Vector3 position)
            : this((int)MathF.Round(position.X * Grain), (int)MathF.Round(position.Y * Grain), (int)MathF.Round(position.Z * Grain))
        {
        }

        public int CompareTo(Point other) =>
            X != other.X ? X.CompareTo(other.X) : Y != other.Y ? Y.CompareTo(other.Y) : Z.CompareTo(other.Z);
    }

    /// <summary>Whether the triangle lies within the faces and under the top of the wall in one cell.</summary>
    private bool IsInWall(Vector3 a, Vector3 b, Vector3 c)
    {
        var cell = CellOf(a);
        if (CellOf(b) != cell || CellOf(c) != cell || plan.WallAt(cell) is not { } wall)
        {
            return false;
        }

        var (low, high) = (MathF.Min(a.Y, MathF.Min(b.Y, c.Y)), MathF.Max(a.Y, MathF.Max(b.Y, c.Y)));
        if (high > wall.Height - Slack)
        {
            return false;
        }

        var reach = Reach(wall, MathF.Max(low, 0), high) - Slack;
        var centre = plan.CentreOf(cell);

        // How far past the side of the cell toward that side the furthest corner is.
        float Past(Cell side) => MathF.Max(Out(a, side), MathF.Max(Out(b, side), Out(c, side)));
        float Out(Vector3 point, Cell side) => Vector3.Dot(point - centre, side.Direction) - 0.5f;
        bool Joins(Cell step) => plan.WallAt(cell + step)?.Height >= wall.Height;

        foreach (var side in Cell.Sides)
        {
            var right = side.TurnedRight;
            var (isOpen, isRightOpen) = (!Joins(side), !Joins(right));
            var corner = Math.Max(
                Out(a, side) + Out(a, right), Math.Max(Out(b, side) + Out(b, right), Out(c, side) + Out(c, right)));
            if ((isOpen && Past(side) >= reach)
                || (isOpen && isRightOpen && corner >= 2 * reach - CornerBevel)
                || (!isOpen && !isRightOpen && !Joins(side + right) && reach < 0 && corner >= 2 * reach))
            {
                return false;
            }
        }

        return true;
    }

    private Cell CellOf(Vector3 point) => new((int)MathF.Floor(point.X + plan.Width / 2f), (int)MathF.Floor(point.Z));

    /// <summary>How far out of its cell a wall's faces reach everywhere between those heights, at the least.</summary>
    private static float Reach(WallStyle wall, float low, float high)
    {
        var reach = float.MaxValue;
        for (var upper = 1; upper < wall.Profile.Length; upper++)
        {
            var (from, to) = (wall.Profile[upper - 1], wall.Profile[upper]);
            if (from.Height <= high && to.Height >= low)
            {
                reach = MathF.Min(reach, MathF.Min(from.Out, to.Out));
            }
        }

        return reach;
    }

    private static IEnumerable<Vector3> ViewsOf(float[] pitches, float across, float up)
    {
        foreach (var pitch in pitches.Select(float.DegreesToRadians))
        {
            var (forward, upward) = (new Vector3(0, -MathF.Sin(pitch), MathF.Cos(pitch)), new Vector3(0, MathF.Cos(pitch), MathF.Sin(pitch)));
            foreach (var (x, y) in new[] { (-across, -up), (across, -up), (-across, up), (across, up) })
            {
                yield return forward + Vector3.UnitX * x + upward * y;
            }
        }
    }

    private static IEnumerable<Vector3> SunsOf(float[] pitches, float[] yaws) =>
        from pitch in pitches.Select(float.DegreesToRadians)
        from yaw in yaws.Select(float.DegreesToRadians)
        select new Vector3(MathF.Sin(yaw) * MathF.Cos(pitch), -MathF.Sin(pitch), MathF.Cos(yaw) * MathF.Cos(pitch));
}
