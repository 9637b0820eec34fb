/*
 * Renders one note into a mono buffer that the caller sizes by its length. Partials are summed,
 * then filtered, shaped by the envelope, scaled to a peak of 1 and, if driven, distorted. As a
 * record struct it compares by value, which lets the synthesiser group strikes of equal tone and
 * render each group once.
 */
namespace HushPatrol.Engine.Audio.Synthesis;

/// <summary>One note of a layer.</summary>
/// <param name="Held">Seconds before the release.</param>
/// <param name="Transpose">Multiplies the layer's pitch.</param>
/// <param name="Shift">Multiplies its pitch and its filters' frequencies.</param>
internal readonly record struct Tone(SoundLayer Layer, float Held, float Transpose, float Shift)
{
    private const float SampleTime = 1f / IAudioFeed.SampleRate;
    /// <summary>
    /// In cycles per sample, where 0.5 is the highest frequency that samples can carry.
    /// </summary>
    private const float HighestStep = 0.45f;

    public int Length => Signal.Frames(Held + Layer.Release);

    /// <summary>Writes <see cref="Length"/> mono samples that start and end at zero and peak at 1.</summary>
    public void Render(Span<float> samples, RandomStream noise)
    {
        samples.Clear();
        foreach (var partial in Layer.Partials)
        {
            Oscillate(samples, partial, noise);
        }

        var edgeQ = Layer.BandPass.Length > 0 ? Filter.Flat : Layer.Resonance;
        Filter.Apply(samples, FilterKind.LowPass, Layer.LowPass, edgeQ, Shift);
        Filter.Apply(samples, FilterKind.BandPass, Layer.BandPass, Layer.Resonance, Shift);
        Filter.Apply(samples, FilterKind.HighPass, Layer.HighPass, edgeQ, Shift);
        Shape(samples);
        // Comes before the distortion, so that the drive meets the same peak whatever the filters
        // took away.
        Signal.Normalise(samples, 1f);
        if (Layer.Drive > 0f)
        {
            Distort(samples);
        }
    }

    /// <summary>
    /// The share left after a time: with a decay of 1 s, 0.1 at 0.5 s and 0.01 at 1 s.
    /// </summary>
    private static float Decayed(float time, float decay) => decay > 0f ? MathF.Pow(0.01f, time / decay) : 1f;

    private void Oscillate(Span<float> samples, float partial, RandomStream noise)
    {
        var glide = Layer.Glide > 0f ? Layer.Glide : Held + Layer.Release;
        var scale = partial * Transpose * Shift * SampleTime;
        // Summed step by step, so that a changing pitch bends the wave without a jump in phase.
        var cycles = 0.0;
        for (var i = 0; i < samples.Length; i++)
        {
            var time = i * SampleTime;
            var step = Sweep.At(Layer.Pitch, time / glide) * scale;
            if (Layer.Vibrato is { } vibrato)
            {
                step *= Signal.Ratio(vibrato.Depth * MathF.Sin(MathF.Tau * vibrato.Rate * time));
            }

            var phase = cycles;
            if (Layer.Fm is { } fm)
            {
                phase += fm.Depth * Decayed(time, fm.Decay) * Math.Sin(Math.Tau * cycles * fm.Ratio) / Math.Tau;
            }

            // A partial that is too high is left out, but its cycles still advance.
            if (step < HighestStep)
            {
                samples[i] += Oscillator.Sample(Layer.Wave, (float)(phase - Math.Floor(phase)), step, noise) / partial;
            }

            cycles += step;
        }
    }

    private void Shape(Span<float> samples)
    {
        // At least one frame, as the fades divide by it.
        var attack = Math.Max(1, Signal.Frames(Layer.Attack));
        var release = Math.Max(1, Signal.Frames(Layer.Release));
        var fallPerSample = Decayed(SampleTime, Layer.Decay);
        var falling = 1f;
        for (var i = 0; i < samples.Length; i++)
        {
            // The decay waits until the attack is over.
            if (i > attack)
            {
                falling = falling * fallPerSample + Signal.NoiseFloor;
            }

            var level = float.Lerp(Layer.Sustain, 1f, falling);
            if (Layer.Tremolo is { } tremolo)
            {
                // Starts at full level: a depth of 0.4 swings between 1 and 0.6.
                level *= 1f - tremolo.Depth * (0.5f - 0.5f * MathF.Cos(MathF.Tau * tremolo.Rate * i * SampleTime));
            }

            samples[i] *= level * Signal.Fade((float)i / attack) * Signal.Fade((float)(samples.Length - i) / release);
        }
    }

    private void Distort(Span<float> samples)
    {
        // Keeps a peak of 1 at 1, while quieter samples rise: with a drive of 2, 0.5 becomes about
        // 0.79.
        var scale = 1f / MathF.Tanh(Layer.Drive);
        foreach (ref var sample in samples)
        {
            sample = MathF.Tanh(sample * Layer.Drive) * scale;
        }
    }
}
