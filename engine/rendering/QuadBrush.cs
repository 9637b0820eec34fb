namespace HushPatrol.Engine.Rendering;

/// <summary>Writes flat shapes, given in an object's own x and y, as quads of one colour and style.</summary>
internal readonly record struct QuadBrush(QuadList Quads, Matrix4x4 ToWorld, Color Color, QuadStyle Style)
{
    private const int IrisSegments = 96;

    public void Box(Rect rect) => Box(rect.Min, rect.Max, Vector2.Zero, Vector2.One);

    /// <summary>The part of the picture in <paramref name="rect"/> that lies within <paramref name="shown"/>.</summary>
    public void Crop(Rect rect, Rect shown) => Piece(rect.Min, rect.Max, Vector2.Zero, Vector2.One, shown);

    /// <summary>
    /// The part within <paramref name="shown"/> of a sprite whose border keeps its size, times <paramref name="scale"/>, while
    /// its middle stretches. A border too thick for the rectangle shrinks evenly, so that corners stay round.
    /// </summary>
    public void Sliced(Rect rect, Rect shown, Sprite sprite, float scale)
    {
        var low = new Vector2(sprite.Slice.X, sprite.Slice.W);
        var high = new Vector2(sprite.Slice.Z, sprite.Slice.Y);
        var room = rect.Size / Vector2.Max(low + high, new Vector2(0.001f));
        scale = MathF.Min(scale, MathF.Min(room.X, room.Y));

        ReadOnlySpan<Vector2> at = [rect.Min, rect.Min + (low * scale), rect.Max - (high * scale), rect.Max];
        ReadOnlySpan<Vector2> uv = [Vector2.Zero, low / sprite.Size, Vector2.One - (high / sprite.Size), Vector2.One];
        var worldScale = MathF.Max(ToWorld.X.AsVector3().Length(), ToWorld.Y.AsVector3().Length());
        var brush = this with { Style = Style with { UnitsPerPixel = scale * worldScale } };
        for (var y = 0; y < 3; y++)
        {
            for (var x = 0; x < 3; x++)
            {
                brush.Piece(
                    new Vector2(at[x].X, at[y].Y), new Vector2(at[x + 1].X, at[y + 1].Y),
                    new Vector2(uv[x].X, uv[y].Y), new Vector2(uv[x + 1].X, uv[y + 1].Y), shown);
            }
        }
    }

    /// <summary>The picture from twelve o'clock through <paramref name="degrees"/>, clockwise when positive.</summary>
    public void Sector(Rect rect, float degrees)
    {
        var sweep = MathF.Min(MathF.Abs(degrees), 360);
        var sense = MathF.Sign(degrees);
        var centre = At(rect, new Vector2(0.5f));
        for (var from = 0f; from < sweep; from += 90)
        {
            Quads.Add(
                centre, OnEdge(rect, sense * from), OnEdge(rect, sense * MathF.Min(from + 45, sweep)),
                OnEdge(rect, sense * MathF.Min(from + 90, sweep)), Style);
        }
    }

    /// <summary>Everything from the ellipse in <paramref name="hole"/> out to <paramref name="reach"/> beyond it.</summary>
    public void AroundHole(Rect hole, float reach, float softness)
    {
        var radii = hole.Size / 2;
        Ring(hole.Center, radii, Color, radii + new Vector2(reach));
        Ring(hole.Center, Vector2.Max(radii - new Vector2(softness), Vector2.Zero), Color with { A = 0 }, radii);
    }

    private void Ring(Vector2 centre, Vector2 inner, Color innerColor, Vector2 outer)
    {
        var from = Vector2.UnitX;
        for (var i = 1; i <= IrisSegments; i++)
        {
            var (sin, cos) = float.SinCosPi(2f * i / IrisSegments);
            var to = new Vector2(cos, sin);
            Quads.Add(
                Vertex(centre + (from * inner), default) with { Color = innerColor }, Vertex(centre + (from * outer), default),
                Vertex(centre + (to * outer), default), Vertex(centre + (to * inner), default) with { Color = innerColor },
                Style);
            from = to;
        }
    }

    private void Piece(Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax, Rect shown)
    {
        var from = Vector2.Max(min, shown.Min);
        var to = Vector2.Min(max, shown.Max);
        if (from.X < to.X && from.Y < to.Y)
        {
            var uvPerUnit = (uvMax - uvMin) / (max - min);
            Box(from, to, uvMin + ((from - min) * uvPerUnit), uvMin + ((to - min) * uvPerUnit));
        }
    }

    private void Box(Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax) => Quads.Add(
        Vertex(min, uvMin), Vertex(new Vector2(min.X, max.Y), new Vector2(uvMin.X, uvMax.Y)),
        Vertex(max, uvMax), Vertex(new Vector2(max.X, min.Y), new Vector2(uvMax.X, uvMin.Y)), Style);

    private QuadVertex OnEdge(Rect rect, float degrees)
    {
        var (sin, cos) = float.SinCosPi(degrees / 180);
        return At(rect, new Vector2(0.5f) + (new Vector2(sin, cos) * 0.5f / MathF.Max(MathF.Abs(sin), MathF.Abs(cos))));
    }

    private QuadVertex At(Rect rect, Vector2 uv) => Vertex(rect.Min + (uv * rect.Size), uv);

    private QuadVertex Vertex(Vector2 point, Vector2 uv) => new(Vector3.Transform(new Vector3(point, 0), ToWorld), uv, Color);
}
