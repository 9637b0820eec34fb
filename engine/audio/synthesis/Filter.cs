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
        var state = default(FilterState);
        Apply(samples, kind, sweep, q, ref state, first: 0, total: samples.Length, shift);
    }

    /// <summary>
    /// Filters one piece of a longer signal, which begins at sample <paramref name="first"/> of <paramref name="total"/>.
    /// Given the same state, piece after piece, it gives what filtering the whole at once would.
    /// </summary>
    public static void Apply(
        Span<float> samples, FilterKind kind, ReadOnlySpan<float> sweep, float q, ref FilterState state, int first, int total,
        float shift = 1f)
    {
        if (sweep.IsEmpty)
        {
            return;
        }

        var (bandState, lowState, gain, scale) = (state.Band, state.Low, state.Gain, state.Scale);
        var damping = 1f / q;
        for (var i = 0; i < samples.Length; i++)
        {
            if ((first + i) % SamplesPerRetune == 0)
            {
                var frequency = MathF.Min(Sweep.At(sweep, (float)(first + i) / total) * shift, HighestFrequency);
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

        state = new FilterState(bandState, lowState, gain, scale);
    }
}

/// <summary>What a filter carries from one piece of a signal to the next.</summary>
internal readonly record struct FilterState(float Band, float Low, float Gain, float Scale);
