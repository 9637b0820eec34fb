using HushPatrol.Engine.Rendering;
using HushPatrol.Engine.Stages.Themes;

namespace HushPatrol.Engine.Stages.Scenery;

/// <summary>
/// Sorts out the triangles of a stage's scenery that no camera draws: those sunk in the mass of a wall or pressed against
/// another, which nothing sees and which are left out, and those that turn their backs on every camera the game has, which
/// are put last, to cast shadows only.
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
    /// Every way a camera looks: north, pitched between the target's camera and the game's, with room to spare. The camera
    /// brain holds the angle across the view on any screen (a half-width of 0.31), and up to a phone narrower than 9 by 21
    /// held upright it spans less than this up and down.
    /// </summary>
    private static readonly Vector3[] Views =
        [.. ViewsOf(pitches: [LeastPitch, 44, 48, 52, 56, MostPitch], across: 0.34f, up: 0.85f)];

    private const float LeastPitch = 40, MostPitch = 60;

    /// <summary>
    /// Whether a camera turned this way sees only what the sort allows for: looking north, unrolled, and pitched between
    /// the least and the most. One that doesn't would find holes in the scenery.
    /// </summary>
    public static bool AllowsFor(Quaternion rotation)
    {
        const float Tolerance = 1e-3f;
        var (forward, up) = (Vector3.UnitZ.Rotated(rotation), Vector3.UnitY.Rotated(rotation));
        var pitch = float.RadiansToDegrees(MathF.Asin(Math.Clamp(-forward.Y, -1, 1)));
        return MathF.Abs(forward.X) < Tolerance && MathF.Abs(up.X) < Tolerance && pitch is >= LeastPitch and <= MostPitch;
    }

    /// <summary>
    /// The triangles that some camera sees, then those that only the sun may see. These are kept whichever way they face the
    /// sun: the shadow map culls those that turn their backs on it, so its kept layer is what it would be with all of them.
    /// </summary>
    public Mesh Sort(Mesh mesh)
    {
        // A stage's scenery runs to a hundred thousand triangles, so the sort makes no more than one array the size of its
        // indices, and keeps the vertices that it has: those left without a triangle are few.
        var kinds = Pressed(mesh);
        var seen = 0;
        for (var i = 0; i < kinds.Length; i++)
        {
            var (a, b, c) = Corners(mesh, 3 * i);
            kinds[i] = kinds[i] == Kind.Hidden || IsInWall(a, b, c) ? Kind.Hidden
                : IsAwayFromCameras(Vector3.Cross(b - a, c - a), a) ? Kind.Unseen
                : Kind.Seen;
            seen += kinds[i] == Kind.Seen ? 1 : 0;
        }

        var indices = new int[3 * (kinds.Length - kinds.AsSpan().Count(Kind.Hidden))];
        var (nextSeen, nextUnseen) = (0, 3 * seen);
        for (var i = 0; i < kinds.Length; i++)
        {
            if (kinds[i] != Kind.Hidden)
            {
                ref var next = ref kinds[i] == Kind.Seen ? ref nextSeen : ref nextUnseen;
                mesh.Indices.AsSpan(3 * i, 3).CopyTo(indices.AsSpan(next));
                next += 3;
            }
        }

        return new Mesh(mesh.Vertices, indices, shownIndices: 3 * seen);
    }

    private static (Vector3 A, Vector3 B, Vector3 C) Corners(Mesh mesh, int first) => (
        mesh.Vertices[mesh.Indices[first]].Position,
        mesh.Vertices[mesh.Indices[first + 1]].Position,
        mesh.Vertices[mesh.Indices[first + 2]].Position);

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
    /// Marks as hidden the upright triangles that another covers face to face, as where the ends of two pieces meet: each
    /// hides the other. The rest are marked seen for now.
    /// </summary>
    private static Kind[] Pressed(Mesh mesh)
    {
        var kinds = new Kind[mesh.Indices.Length / 3];
        var upright = 0;
        for (var i = 0; i < kinds.Length; i++)
        {
            upright += IsUpright(FacingAt(mesh, 3 * i)) ? 1 : 0;
        }

        // Keyed by a hash of the corners, which a match then checks: a clash only keeps a pair that it might have left out.
        var seen = new Dictionary<ulong, int>(upright);
        for (var i = 0; i < kinds.Length; i++)
        {
            var facing = FacingAt(mesh, 3 * i);
            if (!IsUpright(facing))
            {
                continue;
            }

            var corners = CornersAt(mesh, 3 * i);
            var key = KeyOf(corners);
            if (seen.Remove(key, out var other))
            {
                if (CornersAt(mesh, 3 * other) == corners && Vector3.Dot(FacingAt(mesh, 3 * other), facing) < 0)
                {
                    (kinds[other], kinds[i]) = (Kind.Hidden, Kind.Hidden);
                }
            }
            else
            {
                seen[key] = i;
            }
        }

        return kinds;
    }

    /// <summary>A 64-bit hash of the corners, the same in every run.</summary>
    private static ulong KeyOf((Point A, Point B, Point C) corners)
    {
        var key = 14695981039346656037;
        var (a, b, c) = corners;
        foreach (var value in (ReadOnlySpan<int>)[a.X, a.Y, a.Z, b.X, b.Y, b.Z, c.X, c.Y, c.Z])
        {
            key = (key ^ (uint)value) * 1099511628211;
        }

        return key;
    }

    private static bool IsUpright(Vector3 facing) => MathF.Abs(facing.Y) <= Slack * facing.Length();

    /// <summary>
    /// The same corners in the same order, whichever of them a triangle starts from, and whichever way it turns.
    /// </summary>
    private static (Point, Point, Point) CornersAt(Mesh mesh, int first)
    {
        var (a, b, c) = Corners(mesh, first);
        return Sorted(new Point(a), new Point(b), new Point(c));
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
        var (a, b, c) = Corners(mesh, first);
        return Vector3.Cross(b - a, c - a);
    }

    /// <summary>A position to the nearest tenth of a millimetre, which two pieces that meet agree on.</summary>
    private readonly record struct Point(int X, int Y, int Z) : IComparable<Point>
    {
        private const float Grain = 10_000;

        public Point(Vector3 position)
            : this(
                (int)MathF.Round(position.X * Grain), (int)MathF.Round(position.Y * Grain), (int)MathF.Round(position.Z * Grain))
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
            var (sin, cos) = MathF.SinCos(pitch);
            var (forward, upward) = (new Vector3(0, -sin, cos), new Vector3(0, cos, sin));
            foreach (var (x, y) in new[] { (-across, -up), (across, -up), (-across, up), (across, up) })
            {
                yield return forward + Vector3.UnitX * x + upward * y;
            }
        }
    }

    private enum Kind : byte
    {
        Seen,
        Unseen,
        Hidden,
    }
}
