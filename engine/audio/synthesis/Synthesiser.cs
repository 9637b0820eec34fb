namespace HushPatrol.Engine.Audio.Synthesis;

/// <summary>Turns recipes into samples: the same ones every time, on any thread.</summary>
public static class Synthesiser
{
    internal const ulong Seed = 1;

    private const float LowestAudible = 22f;
    private const float EndFade = 0.03f;
    private const int StereoSpread = 31;

    // Enough for the last note of a loop to ring out, with its room.
    private const float LoopOverhang = 6f;

    /// <summary>Left and right samples in turn, at <see cref="IAudioFeed.SampleRate"/>.</summary>
    /// <exception cref="FormatException">A note pattern cannot be read.</exception>
    public static short[] Render(AudioClip clip)
    {
        var frames = Signal.Frames(clip.Length);
        var total = frames + (clip.Loop ? Signal.Frames(LoopOverhang) : 0);
        // Each note is drawn into the same buffer in turn, as long as the longest.
        using Scratch left = new(total), right = new(total), tone = new();
        var noise = new RandomStream(Seed);
        foreach (var layer in clip.Layers)
        {
            AddLayer([.. Score.Of(clip, layer, noise)], noise, left.All, right.All, tone);
        }

        for (var side = 0; side < IAudioFeed.Channels; side++)
        {
            var channel = (side == 0 ? left : right).All;
            clip.Reverb?.Apply(channel, side * StereoSpread);
            Filter.Apply(channel, FilterKind.HighPass, [LowestAudible], Filter.Flat);
            if (!clip.Loop)
            {
                FadeOut(channel);
            }

            for (var i = frames; i < total; i++)
            {
                channel[i % frames] += channel[i];
            }
        }

        return Interleave(left.All[..frames], right.All[..frames], clip.Peak);
    }

    private static short[] Interleave(ReadOnlySpan<float> left, ReadOnlySpan<float> right, float peak)
    {
        var scale = short.MaxValue * peak / MathF.Max(Signal.Peak(left), Signal.Peak(right));
        var samples = new short[left.Length * IAudioFeed.Channels];
        for (var i = 0; i < left.Length; i++)
        {
            samples[2 * i] = short.CreateSaturating(MathF.Round(left[i] * scale));
            samples[2 * i + 1] = short.CreateSaturating(MathF.Round(right[i] * scale));
        }

        return samples;
    }

    private static void AddLayer(
        List<Strike> strikes, RandomStream noise, Span<float> left, Span<float> right, Scratch scratch)
    {
        // A tune has hundreds of notes but only a few different ones.
        foreach (var alike in strikes.GroupBy(strike => strike.Tone))
        {
            var tone = scratch.First(alike.Key.Length);
            alike.Key.Render(tone, noise);
            foreach (var strike in alike)
            {
                Add(tone, strike, left, right);
            }
        }
    }

    private static void Add(ReadOnlySpan<float> tone, Strike strike, Span<float> left, Span<float> right)
    {
        var gain = Signal.Pan(strike.Pan) * strike.Level;
        var start = Signal.Frames(strike.Time);
        var count = Math.Min(tone.Length, left.Length - start);
        for (var i = 0; i < count; i++)
        {
            left[start + i] += tone[i] * gain.X;
            right[start + i] += tone[i] * gain.Y;
        }
    }

    private static void FadeOut(Span<float> channel)
    {
        var length = Math.Min(channel.Length, Signal.Frames(EndFade));
        for (var i = 0; i < length; i++)
        {
            channel[^(i + 1)] *= Signal.Fade((float)i / length);
        }
    }
}
