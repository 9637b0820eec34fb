/*
 * Finds points on a polyline by the share of its length travelled. The constructor sums up the
 * distance to each point, and PointAt searches those sums and blends within one segment. A smooth
 * curve is first sampled into such a polyline, so both kinds share the lookup.
 */
namespace HushPatrol.Engine.Tweens;

/// <summary>A way through points, measured by length.</summary>
public sealed class TweenPath
{
    private const int SamplesPerSection = 10;

    private readonly Vector3[] _points;
    private readonly float[] _distances;

    private TweenPath(Vector3[] points)
    {
        _points = points;
        _distances = new float[points.Length];
        for (var i = 1; i < points.Length; i++)
        {
            _distances[i] = _distances[i - 1] + Vector3.Distance(points[i - 1], points[i]);
        }
    }

    public static TweenPath Straight(IEnumerable<Vector3> points) => new([.. points]);

    /// <summary>A smooth curve through every point.</summary>
    public static TweenPath CatmullRom(IReadOnlyList<Vector3> points)
    {
        // Clamping repeats the end points, which gives the first and last sections their missing
        // neighbours.
        Vector3 At(int index) => points[Math.Clamp(index, 0, points.Count - 1)];

        // Four points make 3 * 10 + 1 = 31 samples; the extra one has t = 0 and lands on the last
        // point.
        var samples = new Vector3[((points.Count - 1) * SamplesPerSection) + 1];
        for (var i = 0; i < samples.Length; i++)
        {
            var (section, t) = (i / SamplesPerSection, i % SamplesPerSection / (float)SamplesPerSection);
            var (a, b, c, d) = (At(section - 1), At(section), At(section + 1), At(section + 2));
            samples[i] = b + (0.5f * t * (c - a + (t * ((2 * a) - (5 * b) + (4 * c) - d + (t * ((3 * (b - c)) + d - a))))));
        }

        return new TweenPath(samples);
    }

    public Vector3 PointAt(float fraction)
    {
        var distance = Math.Clamp(fraction, 0, 1) * _distances[^1];
        for (var i = 1; i < _points.Length; i++)
        {
            // The strict comparison skips segments of zero length, so the division below never has
            // a zero divisor.
            if (distance < _distances[i])
            {
                var within = (distance - _distances[i - 1]) / (_distances[i] - _distances[i - 1]);
                return Vector3.Lerp(_points[i - 1], _points[i], within);
            }
        }

        // Reached at fraction 1, or when the whole path has no length.
        return _points[^1];
    }
}
