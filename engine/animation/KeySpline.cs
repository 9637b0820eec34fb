namespace HushPatrol.Engine.Animation;

/// <summary>A curve through keys. A smooth one never overshoots a key, and comes to rest at its ends unless it loops.</summary>
internal sealed class KeySpline
{
    private readonly float[] _times;
    private readonly Vector4[] _values;
    private readonly Vector4[]? _slopes;

    /// <param name="times">Seconds, strictly rising; at least one.</param>
    public KeySpline(float[] times, Vector4[] values, bool isSmooth, bool loops)
    {
        (_times, _values) = (times, values);
        if (!isSmooth || times.Length < 2)
        {
            return;
        }

        _slopes = new Vector4[times.Length];
        for (var key = 1; key < times.Length - 1; key++)
        {
            _slopes[key] = SlopeBetween(Rate(key - 1), Rate(key));
        }

        if (loops)
        {
            _slopes[0] = _slopes[^1] = SlopeBetween(Rate(times.Length - 2), Rate(0));
        }
    }

    /// <summary>Holds the first and the last key outside their span.</summary>
    public Vector4 Sample(float time)
    {
        if (time <= _times[0] || time >= _times[^1])
        {
            return time <= _times[0] ? _values[0] : _values[^1];
        }

        var next = 1;
        while (_times[next] < time)
        {
            next++;
        }

        var (from, to, span) = (_values[next - 1], _values[next], _times[next] - _times[next - 1]);
        var t = (time - _times[next - 1]) / span;
        return _slopes is null
            ? Vector4.Lerp(from, to, t)
            : Vector4.Lerp(from, to, t * t * (3 - 2 * t))
                + span * t * (1 - t) * ((1 - t) * _slopes[next - 1] - t * _slopes[next]);
    }

    // The harmonic mean, and flat at a peak: that is what keeps the curve between its keys.
    private static Vector4 SlopeBetween(Vector4 before, Vector4 after) =>
        Vector4.ConditionalSelect(
            Vector4.GreaterThan(before * after, Vector4.Zero), 2 * before * after / (before + after), Vector4.Zero);

    private Vector4 Rate(int key) => (_values[key + 1] - _values[key]) / (_times[key + 1] - _times[key]);
}
