namespace HushPatrol.Engine.Audio.Synthesis;

/// <summary>Arithmetic on runs of samples.</summary>
internal static class Signal
{
    /// <summary>Fed into feedback loops so that they never fade into denormal numbers, which are very slow.</summary>
    public const float NoiseFloor = 1e-18f;

    public static int Frames(float seconds) => (int)Math.Round((double)seconds * IAudioFeed.SampleRate);

    public static float Ratio(float semitones) => MathF.Pow(2f, semitones / 12f);

    /// <summary>An S from 0 to 1. A fade in and a fade out of this shape add up to exactly 1.</summary>
    public static float Fade(float progress)
    {
        var t = Math.Clamp(progress, 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    /// <summary>Scales the samples so that the largest is <paramref name="peak"/>.</summary>
    public static void Normalise(Span<float> samples, float peak)
    {
        var scale = peak / Peak(samples);
        foreach (ref var sample in samples)
        {
            sample *= scale;
        }
    }

    /// <summary>Never quite 0, so that it may be divided by.</summary>
    public static float Peak(ReadOnlySpan<float> samples)
    {
        var largest = 1e-9f;
        foreach (var sample in samples)
        {
            largest = MathF.Max(largest, MathF.Abs(sample));
        }

        return largest;
    }

    /// <summary>Left and right gains of even power: both 1 in the middle.</summary>
    public static Vector2 Pan(float pan)
    {
        var (sin, cos) = MathF.SinCos((Math.Clamp(pan, -1f, 1f) + 1f) * MathF.PI / 4f);
        return new Vector2(cos, sin) * MathF.Sqrt(2f);
    }
}
