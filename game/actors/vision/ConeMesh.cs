using HushPatrol.Engine.Physics;
using HushPatrol.Engine.Rendering;

namespace HushPatrol.Game.Actors.Vision;

/// <summary>A fan with one spoke for each ray, and a line along the inside of its far end and both sides.</summary>
public sealed class ConeMesh
{
    // The line has a pair of corners, outer and inner, at each ray's end; each side has a pair at both of its ends.
    private const int SidePairs = 2;

    private readonly RayFan _fan;
    private readonly ConeStyle _style;
    private readonly int _farEnd, _leftSide, _rightSide;
    private readonly float[] _fitted;

    public ConeMesh(RayFan fan, ConeStyle style)
    {
        (_fan, _style) = (fan, style);
        _farEnd = 1 + fan.Count;
        _leftSide = _farEnd + (2 * fan.Count);
        _rightSide = _leftSide + (2 * SidePairs);
        _fitted = new float[fan.Count];
        Array.Fill(_fitted, float.NaN);

        var vertices = new Vertex[_rightSide + (2 * SidePairs)];
        Array.Fill(vertices, Corner(style.EdgeOpacity));
        Array.Fill(vertices, Corner(style.FarOpacity), 1, fan.Count);
        vertices[0] = Corner(style.NearOpacity);
        int[] triangles =
        [
            .. Enumerable.Range(1, fan.Count - 1).SelectMany(rim => new[] { 0, rim, rim + 1 }),
            .. Strip(_farEnd, fan.Count),
            .. Strip(_leftSide, SidePairs),
            .. Strip(_rightSide, SidePairs),
        ];
        Mesh = new Mesh(vertices, triangles);
    }

    public Mesh Mesh { get; }

    /// <param name="distances">How far each ray of the fan got.</param>
    public void Fit(ReadOnlySpan<float> distances)
    {
        // Left as it is, the mesh keeps its version, and the renderer its copy.
        if (distances.SequenceEqual(_fitted))
        {
            return;
        }

        distances.CopyTo(_fitted);
        var vertices = Mesh.Vertices;
        for (var ray = 0; ray < distances.Length; ray++)
        {
            var direction = _fan.Direction(ray);
            var inner = direction * MathF.Max(distances[ray] - _style.EdgeWidth, 0);
            vertices[1 + ray].Position = inner;
            vertices[_farEnd + (2 * ray)].Position = direction * distances[ray];
            vertices[_farEnd + (2 * ray) + 1].Position = inner;
        }

        FitSide(_leftSide, vertices[1].Position, Vector3.UnitY);
        FitSide(_rightSide, vertices[distances.Length].Position, -Vector3.UnitY);
        Mesh.MarkChanged();
    }

    private static Vertex Corner(float opacity) => new(Vector3.Zero, Vector3.UnitY, Color.White.WithAlpha(opacity));

    private static IEnumerable<int> Strip(int first, int pairs) =>
        Enumerable.Range(first, 2 * (pairs - 1)).SelectMany(corner => new[] { corner, corner + 1, corner + 2 });

    /// <summary>The line tapers toward the guard's feet, where its corners stay.</summary>
    private void FitSide(int first, Vector3 end, Vector3 inwardAxis)
    {
        Mesh.Vertices[first + 2].Position = end;
        Mesh.Vertices[first + 3].Position = end + (Vector3.Cross(inwardAxis, end).Normalized() * _style.EdgeWidth);
    }
}
