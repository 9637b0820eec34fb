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
    public static float[] Render(AudioClip clip)
    {
        var frames = Signal.Frames(clip.Length);
        var total = frames + (clip.Loop ? Signal.Frames(LoopOverhang) : 0);
        float[][] channels = [new float[total], new float[total]];
        var noise = new RandomStream(Seed);
        foreach (var layer in clip.Layers)
        {
            AddLayer(clip, layer, noise, channels[0], channels[1]);
        }

        var samples = new float[frames * IAudioFeed.Channels];
        for (var side = 0; side < IAudioFeed.Channels; side++)
        {
            var channel = channels[side];
            clip.Reverb?.Apply(channel, side * StereoSpread);
            Filter.Apply(channel, FilterKind.HighPass, [LowestAudible], Filter.Flat);
            if (!clip.Loop)
            {
                FadeOut(channel);
            }

            for (var i = 0; i < total; i++)
            {
                samples[i % frames * IAudioFeed.Channels + side] += channel[i];
            }
        }

        Signal.Normalise(samples, clip.Peak);
        return samples;
    }

    private static void AddLayer(AudioClip clip, SoundLayer layer, RandomStream noise, float[] left, float[] right)
    {
        // A tune has hundreds of notes but only a few different ones.
        var rendered = new Dictionary<Tone, float[]>();
        foreach (var strike in Score.Of(clip, layer, noise))
        {
            if (!rendered.TryGetValue(strike.Tone, out var tone))
            {
                rendered[strike.Tone] = tone = strike.Tone.Render(noise);
            }

            var gain = Signal.Pan(strike.Pan) * strike.Level;
            var start = Signal.Frames(strike.Time);
            var count = Math.Min(tone.Length, left.Length - start);
            for (var i = 0; i < count; i++)
            {
                left[start + i] += tone[i] * gain.X;
                right[start + i] += tone[i] * gain.Y;
            }
        }
    }

    private static void FadeOut(float[] channel)
    {
        var length = Math.Min(channel.Length, Signal.Frames(EndFade));
        for (var i = 0; i < length; i++)
        {
            channel[^(i + 1)] *= Signal.Fade((float)i / length);
        }
    }
}
