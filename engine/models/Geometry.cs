namespace HushPatrol.Engine.Models;

/// <summary>The uncoloured triangles of one shape, wound so that (b − a) × (c − a) points outward.</summary>
internal sealed class Geometry
{
    private const float SmallestAreaSquared = 1e-14f;

    public List<(Vector3 Position, Vector3 Normal)> Points { get; } = [];

    public List<int> Indices { get; } = [];

    public int Add(Vector3 position, Vector3 normal)
    {
        Points.Add((position, Vector3.Normalize(normal)));
        return Points.Count - 1;
    }

    /// <summary>
    /// Takes the corners in either order, since their normals tell the outside, and drops a triangle without area.
    /// </summary>
    public void Triangle(int a, int b, int c)
    {
        var facing = Facing(a, b, c);
        if (facing.LengthSquared() < SmallestAreaSquared)
        {
            return;
        }

        var outward = Vector3.Dot(facing, Points[a].Normal + Points[b].Normal + Points[c].Normal) >= 0;
        Indices.AddRange(outward ? [a, b, c] : [a, c, b]);
    }

    public void Quad(int a, int b, int c, int d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    public void FlatQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 normal) =>
        Quad(Add(a, normal), Add(b, normal), Add(c, normal), Add(d, normal));

    /// <summary>Scales X and Z, from not at all at the bottom of a centred shape to <paramref name="top"/> at its top.</summary>
    public Geometry Taper(Vector2 top, float height)
    {
        var slope = (top - Vector2.One) / height;
        for (var i = 0; i < Points.Count; i++)
        {
            var (p, n) = Points[i];
            var scale = Vector2.Max(Vector2.One + slope * (p.Y + height / 2), new Vector2(0.001f));
            var normal = new Vector3(n.X / scale.X, n.Y, n.Z / scale.Y);
            normal.Y -= normal.X * p.X * slope.X + normal.Z * p.Z * slope.Y;
            Points[i] = (new Vector3(p.X * scale.X, p.Y, p.Z * scale.Y), Vector3.Normalize(normal));
        }

        return this;
    }

    public Geometry Stretch(Vector3 scale)
    {
        for (var i = 0; i < Points.Count; i++)
        {
            Points[i] = (Points[i].Position * scale, Vector3.Normalize(Points[i].Normal / scale));
        }

        return this;
    }

    public Geometry Faceted()
    {
        var faceted = new Geometry();
        for (var i = 0; i < Indices.Count; i += 3)
        {
            var normal = Facing(Indices[i], Indices[i + 1], Indices[i + 2]);
            for (var corner = i; corner < i + 3; corner++)
            {
                faceted.Indices.Add(faceted.Add(Points[Indices[corner]].Position, normal));
            }
        }

        return faceted;
    }

    private Vector3 Facing(int a, int b, int c) =>
        Vector3.Cross(Points[b].Position - Points[a].Position, Points[c].Position - Points[a].Position);
}
