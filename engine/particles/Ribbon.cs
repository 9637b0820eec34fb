using HushPatrol.Engine.Rendering;

namespace HushPatrol.Engine.Particles;

/// <summary>Writes a band that faces the eye, one cross-section after another.</summary>
internal struct Ribbon(QuadList quads, Vector3 eye, Sprite? sprite, bool additive)
{
    private (QuadVertex Left, QuadVertex Right)? _last;

    /// <param name="course">The way that the band runs at this point; its length doesn't matter.</param>
    /// <param name="along">From 0 at the band's start to 1 at its end.</param>
    public void ExtendTo(Vector3 point, Vector3 course, float width, Color color, float along)
    {
        var side = Vector3.Cross(course.Normalized(), eye - point).Normalized() * (width / 2);
        var left = new QuadVertex(point - side, new Vector2(0, along), color);
        var right = new QuadVertex(point + side, new Vector2(1, along), color);
        if (_last is { } last)
        {
            // The band's length must not decide how finely its sprite is drawn.
            var style = new QuadStyle(sprite, null, additive ? QuadBlend.Additive : QuadBlend.Alpha)
            {
                UnitsPerPixel = Vector3.Distance(last.Left.Position, last.Right.Position) / (sprite?.Size.X ?? 1),
            };
            quads.Add(last.Left, left, right, last.Right, style);
        }

        _last = (left, right);
    }
}
