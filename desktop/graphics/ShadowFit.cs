namespace HushPatrol.Desktop.Graphics;

/// <summary>Aims the shadow map at the ground that a camera sees.</summary>
/// <param name="SunView">Lays the world out as the sun sees it.</param>
/// <param name="Center">Of the box that the map spans, in the sun's view.</param>
/// <param name="Size">Of that box.</param>
public readonly record struct ShadowFit(Matrix4x4 SunView, Vector3 Center, Vector3 Size)
{
    private const float TallestReceiver = 2;
    private const float FarthestShadow = 120;
    private const float Depth = 60;
    private const float LowestSun = 0.1f;
    private const int SnapsAcross = 16;
    private const float SizeStep = 2;

    /// <summary>The sun's view-projection, with depth from 0 to 1.</summary>
    public Matrix4x4 ViewProjection
    {
        get
        {
            var (min, max) = (Center - Size / 2, Center + Size / 2);
            return SunView * Matrix4x4.CreateOrthographicOffCenterLeftHanded(min.X, max.X, min.Y, max.Y, min.Z, max.Z);
        }
    }

    /// <summary>
    /// It moves and grows only in steps, each a whole number of texels, so that shadows don't crawl as the camera glides
    /// and most frames can reuse the last one's map, or the part of it that the next still spans.
    /// </summary>
    public static ShadowFit For(in Matrix4x4 cameraViewProjection, Vector3 toSun)
    {
        var sunView = OntoGround(toSun);
        var seen = SeenGround(cameraViewProjection, sunView);

        // Snapping moves the middle by up to half a step, so the map is a step wider than what it must cover.
        var size = Vector3.Round(seen.Size * SnapsAcross / (SnapsAcross - 1) / SizeStep + new Vector3(0.5f)) * SizeStep;
        size.Z += Depth;
        var center = Vector3.Round(seen.Center / size * SnapsAcross) * size / SnapsAcross;
        return new ShadowFit(sunView, center, size);
    }

    /// <summary>
    /// How many texels across and up a map of this fit has moved to become one of the other, when the other is the same box
    /// moved by whole texels across the ground and not in depth, so that the texels they share hold the same.
    /// </summary>
    public (int Across, int Up)? TexelsTo(in ShadowFit other, int texels)
    {
        if (other.SunView != SunView || other.Size != Size || other.Center.Z != Center.Z)
        {
            return null;
        }

        var moved = new Vector2(other.Center.X - Center.X, other.Center.Y - Center.Y) / new Vector2(Size.X, Size.Y) * texels;
        var whole = Vector2.Round(moved);
        return Vector2.Distance(moved, whole) < 0.01f ? ((int)whole.X, (int)whole.Y) : null;
    }

    /// <summary>
    /// Gives a point's place as where its shadow meets the ground, and its depth as how low it is. Texels then run along
    /// the walls, whose shadows get straight edges, and none are spent on corners that the camera can't see.
    /// </summary>
    private static Matrix4x4 OntoGround(Vector3 toSun)
    {
        var slope = toSun / Math.Max(toSun.Y, LowestSun);
        return Matrix4x4.Create(Vector4.UnitX, new Vector4(-slope.X, -slope.Z, -1, 0), Vector4.UnitY, Vector4.UnitW);
    }

    private static Bounds SeenGround(in Matrix4x4 viewProjection, in Matrix4x4 sunView)
    {
        Matrix4x4.Invert(viewProjection, out var toWorld);
        var seen = new Bounds(new Vector3(float.MaxValue), new Vector3(float.MinValue));
        foreach (var corner in (ReadOnlySpan<Vector2>)[new(-1, -1), new(-1, 1), new(1, -1), new(1, 1)])
        {
            var near = Unproject(corner, 0, toWorld);
            var direction = Vector3.Normalize(Unproject(corner, 1, toWorld) - near);
            seen = seen
                .Including(Vector3.Transform(PointAtHeight(near, direction, 0), sunView))
                .Including(Vector3.Transform(PointAtHeight(near, direction, TallestReceiver), sunView));
        }

        return seen;
    }

    private static Vector3 PointAtHeight(Vector3 from, Vector3 direction, float height) =>
        from + direction * (direction.Y < 0 ? Math.Clamp((height - from.Y) / direction.Y, 0, FarthestShadow) : FarthestShadow);

    private static Vector3 Unproject(Vector2 corner, float depth, in Matrix4x4 toWorld)
    {
        var point = Vector4.Transform(new Vector4(corner, depth, 1), toWorld);
        return point.AsVector3() / point.W;
    }
}
