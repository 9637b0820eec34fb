/*
 * Works out when, how loud and where each tone of a layer sounds. Pattern yields the written
 * strikes, or a single one for a layer without notes; Scattered replays that whole pattern at
 * random moments, and Echoed follows each resulting strike with fading repeats, so scattered plays
 * echo too. The noise is drawn only as the result is enumerated.
 */
namespace HushPatrol.Engine.Audio.Synthesis;

/// <summary>A tone at its place in a clip; the time is in seconds.</summary>
internal readonly record struct Strike(Tone Tone, float Time, float Level, float Pan);

/// <summary>Unfolds a layer's pattern, scatter and echo into the single notes that are played.</summary>
internal static class Score
{
    private const float FaintestEcho = 0.01f;
    private const int MostEchoes = 16;
    private const float EchoWidth = 0.5f;

    public static IEnumerable<Strike> Of(AudioClip clip, SoundLayer layer, RandomStream noise)
    {
        var strikes = Pattern(clip, layer);
        if (layer.Scatter is { } scatter)
        {
            // Copied to an array, as each play walks the whole pattern again.
            strikes = Scattered([.. strikes], scatter, noise);
        }

        return layer.Echo is { } echo ? strikes.SelectMany(strike => Echoed(strike, echo)) : strikes;
    }

    private static IEnumerable<Strike> Pattern(AudioClip clip, SoundLayer layer)
    {
        if (layer.Notes is null)
        {
            var tone = new Tone(layer, Held(layer, clip.Length - layer.Start), Transpose: 1f, Shift: 1f);
            yield return new Strike(tone, layer.Start, layer.Level, layer.Pan);
            yield break;
        }

        var stepTime = layer.Step > 0f ? layer.Step : clip.Step;
        foreach (var note in NotePattern.Parse(layer.Notes, clip.Phrases, layer.Repeat))
        {
            var start = Swung(note.Step, clip);
            var written = (Swung(note.Step + note.Steps, clip) - start) * stepTime * layer.Gate;
            // The transposition is relative to the last value of the layer's pitch: A4 over a
            // pitch that ends at 220 gives 2, and a hit, which has no frequency, falls back to 1.
            var tone = new Tone(layer, Held(layer, written), note.Frequency / layer.Pitch[^1] ?? 1f, Shift: 1f);
            yield return new Strike(tone, layer.Start + start * stepTime, layer.Level, layer.Pan);
        }
    }

    /// <summary>
    /// Odd steps come late: with a swing of 0.2, steps 0 to 3 start at 0, 1.2, 2 and 3.2.
    /// </summary>
    private static float Swung(int step, AudioClip clip) => step + step % 2 * clip.Swing;

    /// <summary>
    /// A set length wins; next, a tone that decays to nothing lasts for its attack plus its decay,
    /// whatever was written.
    /// </summary>
    private static float Held(SoundLayer layer, float written) => layer switch
    {
        { Length: > 0f } => layer.Length,
        { Decay: > 0f, Sustain: 0f } => layer.Attack + layer.Decay,
        _ => written,
    };

    private static IEnumerable<Strike> Scattered(Strike[] pattern, Scatter scatter, RandomStream noise)
    {
        for (var i = 0; i < scatter.Count; i++)
        {
            // One play in each equal slice of the time, so that they neither bunch up nor leave long holes.
            var progress = (i + noise.Range(0f, 1f)) / scatter.Count;
            var shift = Signal.Ratio(noise.Range(-1f, 1f) * scatter.Semitones);
            var level = (1f - scatter.Fade * progress) * noise.Range(0.6f, 1f);
            var pan = noise.Range(-1f, 1f) * scatter.Width;
            foreach (var strike in pattern)
            {
                var time = strike.Time + progress * scatter.Over;
                yield return new Strike(strike.Tone with { Shift = shift }, time, strike.Level * level, strike.Pan + pan);
            }
        }
    }

    private static IEnumerable<Strike> Echoed(Strike strike, Echo echo)
    {
        yield return strike;
        var level = echo.Feedback;
        // The cap ends an echo whose feedback is 1 or more; a feedback of 0.5 gives six repeats,
        // the last at about 0.016.
        for (var i = 1; i <= MostEchoes && level >= FaintestEcho; i++, level *= echo.Feedback)
        {
            var pan = i % 2 == 0 ? -EchoWidth : EchoWidth;
            yield return new Strike(strike.Tone, strike.Time + i * echo.Delay, strike.Level * level, pan);
        }
    }
}
