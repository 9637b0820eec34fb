/*
 * Turns a flat outline into a closed solid. Build puts the points in anticlockwise order, insets
 * them for the two faces, fills those with the corners from Triangulate, and joins them along the
 * edges by a bevel, a wall and a second bevel. The edge normals, the inset and the ear test all
 * take the inside to be on the left, so they depend on that order. Geometry.Triangle settles the
 * final winding from the normals, which lets both faces share one corner order.
 */
namespace HushPatrol.Engine.Models;

/// <summary>A simple polygon in XY, given depth along Z and a bevel round both faces.</summary>
internal static class Extrusion
{
    private static readonly float SharpCorner = MathF.Cos(float.DegreesToRadians(40));

    public static Geometry Build(IReadOnlyList<Vector2> outline, float depth, float bevel)
    {
        var points = outline.ToList();
        // The sum is twice the signed area, negative for a clockwise outline: (0,0), (0,1), (1,1)
        // gives -1 and is reversed.
        if (points.Select((point, i) => Cross(point, points[(i + 1) % points.Count])).Sum() < 0)
        {
            points.Reverse();
        }

        var count = points.Count;
        var half = depth / 2;
        // At exactly half the depth the wall between the bevels has no area and Triangle drops it;
        // any more and the bevels would cross.
        bevel = MathF.Min(bevel, half);
        var normals = points.Select((point, i) => points[(i + 1) % count] - point)
            .Select(edge => Vector2.Normalize(edge.TurnedRight())).ToList();
        // At a square corner the mitre of (1,0) and (0,1) is (1,1), so the point moves in by the
        // bevel from both edges.
        var inset = points.Select((point, i) => point - Mitre(normals[(i + count - 1) % count], normals[i]) * bevel).ToList();

        // The front face's corners come first, then the back face's.
        var geometry = new Geometry();
        inset.ForEach(point => geometry.Add(new Vector3(point, half), Vector3.UnitZ));
        inset.ForEach(point => geometry.Add(new Vector3(point, -half), -Vector3.UnitZ));
        foreach (var (a, b, c) in Triangulate(points))
        {
            geometry.Triangle(a, b, c);
            geometry.Triangle(a + count, b + count, c + count);
        }

        for (var i = 0; i < count; i++)
        {
            var next = (i + 1) % count;
            var start = new Vector3(Blend(normals[i], normals[(i + count - 1) % count]), 0);
            var end = new Vector3(Blend(normals[i], normals[next]), 0);
            var frontStart = geometry.Add(new Vector3(points[i], half - bevel), start);
            var frontEnd = geometry.Add(new Vector3(points[next], half - bevel), end);
            var backStart = geometry.Add(new Vector3(points[i], bevel - half), start);
            var backEnd = geometry.Add(new Vector3(points[next], bevel - half), end);
            geometry.Quad(i, next, frontEnd, frontStart);
            geometry.Quad(frontStart, frontEnd, backEnd, backStart);
            geometry.Quad(backStart, backEnd, next + count, i + count);
        }

        return geometry;
    }

    /// <summary>
    /// A square corner has a dot of 0, below cos 40° (about 0.77), and keeps a hard edge.
    /// Geometry.Add normalises the sum.
    /// </summary>
    private static Vector2 Blend(Vector2 own, Vector2 neighbour) =>
        Vector2.Dot(own, neighbour) < SharpCorner ? own : own + neighbour;

    // The floor on the divisor keeps the bevel of a needle-sharp tip from crossing the shape.
    private static Vector2 Mitre(Vector2 before, Vector2 after) =>
        (before + after) / MathF.Max(1 + Vector2.Dot(before, after), 0.3f);

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>Clips ears off an anticlockwise polygon.</summary>
    private static IEnumerable<(int A, int B, int C)> Triangulate(List<Vector2> points)
    {
        var left = Enumerable.Range(0, points.Count).ToList();
        (int, int, int) Corner(int i) => (left[(i + left.Count - 1) % left.Count], left[i], left[(i + 1) % left.Count]);
        float Side(int from, int to, int point) => Cross(points[to] - points[from], points[point] - points[from]);

        bool IsEar(int i)
        {
            var (a, b, c) = Corner(i);
            return Side(a, b, c) > 0
                && !left.Any(p => p != a && p != b && p != c && Side(a, b, p) >= 0 && Side(b, c, p) >= 0 && Side(c, a, p) >= 0);
        }

        while (left.Count >= 3)
        {
            // If no ear is found this gives 0 and that corner is clipped regardless, so the loop
            // still ends.
            var ear = Enumerable.Range(0, left.Count).FirstOrDefault(IsEar);
            yield return Corner(ear);
            left.RemoveAt(ear);
        }
    }
}
