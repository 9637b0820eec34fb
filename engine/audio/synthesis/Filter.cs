namespace HushPatrol.Engine.Audio.Synthesis;

internal enum FilterKind
{
    LowPass,
    BandPass,
    HighPass,
}

/// <summary>A two-pole state-variable filter, which stays stable however fast its frequency is swept.</summary>
internal static class Filter
{
    /// <summary>The Q at which the response has no bump.</summary>
    public const float Flat = 0.707f;

    private const int SamplesPerRetune = 32;
    private const float HighestFrequency = 0.45f * IAudioFeed.SampleRate;

    /// <summary>Filters in place along a sweep whose frequencies are multiplied by <paramref name="shift"/>.</summary>
    public static void Apply(Span<float> samples, FilterKind kind, ReadOnlySpan<float> sweep, float q, float shift = 1f)
    {
        if (sweep.IsEmpty)
        {
            return;
        }

        float bandState = 0f, lowState = 0f, gain = 0f, scale = 0f;
        var damping = 1f / q;
        for (var i = 0; i < samples.Length; i++)
        {
            if (i % SamplesPerRetune == 0)
            {
                var frequency = MathF.Min(Sweep.At(sweep, (float)i / samples.Length) * shift, HighestFrequency);
                gain = MathF.Tan(MathF.PI * frequency / IAudioFeed.SampleRate);
                scale = 1f / (1f + gain * (gain + damping));
            }

            var high = (samples[i] + Signal.NoiseFloor - (gain + damping) * bandState - lowState) * scale;
            var band = gain * high + bandState;
            var low = gain * band + lowState;
            bandState = gain * high + band;
            lowState = gain * band + low;
            samples[i] = kind switch
            {
                FilterKind.LowPass => low,
                FilterKind.BandPass => band,
                _ => high,
            };
        }
    }
}
