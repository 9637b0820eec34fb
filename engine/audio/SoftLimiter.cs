namespace HushPatrol.Engine.Audio;

/// <summary>
/// Keeps the mix below full scale. It turns a loud passage down as a whole, which does not distort, and rounds off
/// the first instant of a peak that it was too slow for. Anything under the threshold passes untouched.
/// </summary>
internal sealed class SoftLimiter
{
    private const float Threshold = 0.75f;
    private const float Ceiling = 0.97f;
    private const float Attack = 1f / (0.0005f * IAudioFeed.SampleRate);
    private const float Release = 1f / (0.15f * IAudioFeed.SampleRate);

    private float _envelope = Threshold;

    public void Apply(Span<Vector2> frames)
    {
        foreach (ref var frame in frames)
        {
            var peak = MathF.Max(Threshold, MathF.Max(MathF.Abs(frame.X), MathF.Abs(frame.Y)));
            _envelope += (peak - _envelope) * (peak > _envelope ? Attack : Release);
            var gain = Threshold / _envelope;
            frame = new Vector2(RoundOff(frame.X * gain), RoundOff(frame.Y * gain));
        }
    }

    private static float RoundOff(float sample)
    {
        const float Knee = Ceiling - Threshold;
        var excess = MathF.Abs(sample) - Threshold;
        return excess <= 0f ? sample : MathF.CopySign(Threshold + Knee * MathF.Tanh(excess / Knee), sample);
    }
}
