namespace HushPatrol.Engine.Audio.Synthesis;

internal static class Sweep
{
    /// <summary>The frequency part-way through evenly spaced points, moving evenly in pitch; the last one from 1 on.</summary>
    public static float At(ReadOnlySpan<float> points, float progress)
    {
        var position = progress * (points.Length - 1);
        var index = (int)position;
        return index >= points.Length - 1
            ? points[^1]
            : points[index] * MathF.Pow(points[index + 1] / points[index], position - index);
    }
}
