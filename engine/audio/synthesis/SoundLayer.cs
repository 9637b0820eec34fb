namespace HushPatrol.Engine.Audio.Synthesis;

/// <summary>
/// One instrument of a recipe: what its note sounds like, and when it is played. Times are in seconds. A list of
/// frequencies, in hertz, is a sweep through evenly spaced points.
/// </summary>
[Authored]
public sealed class SoundLayer : ILocated
{
    public SourceLocation AuthoredAt { get; set; }
    public Wave Wave { get; init; }

    /// <summary>The peak of each note, whatever its filters take away.</summary>
    public float Level { get; init; } = 1f;

    /// <summary>From -1, left, to 1, right.</summary>
    public float Pan { get; init; }

    /// <summary>A named note transposes the sweep so that it ends on that note.</summary>
    public float[] Pitch { get; init; } = [440f];

    /// <summary>The time the pitch sweep takes; the whole note when 0.</summary>
    public float Glide { get; init; }

    /// <summary>Multiples of the pitch that sound together, the higher ones more softly.</summary>
    public float[] Partials { get; init; } = [1f];

    public Modulator? Fm { get; init; }

    /// <summary>Its depth is in semitones.</summary>
    public Wobble? Vibrato { get; init; }

    /// <summary>Its depth is the share of the level that it takes away.</summary>
    public Wobble? Tremolo { get; init; }

    public float[] LowPass { get; init; } = [];
    public float[] BandPass { get; init; } = [];
    public float[] HighPass { get; init; } = [];

    /// <summary>The Q of the band-pass filter, or of the others when there is none.</summary>
    public float Resonance { get; init; } = Filter.Flat;

    /// <summary>How hard the note is pushed into distortion; clean when 0.</summary>
    public float Drive { get; init; }

    public float Attack { get; init; } = 0.001f;

    /// <summary>The time in which the note falls 99% of the way to <see cref="Sustain"/>; it does not fall when 0.</summary>
    public float Decay { get; init; }

    public float Sustain { get; init; }

    /// <summary>The fade after the note is let go. One as long as the attack joins a looping bed to its own start.</summary>
    public float Release { get; init; } = 0.02f;

    /// <summary>How long a note is held. When 0: until it has decayed, else for its steps, else to the clip's end.</summary>
    public float Length { get; init; }

    public float Start { get; init; }

    /// <summary>See <see cref="NotePattern"/>. Without one the layer plays a single note.</summary>
    public string? Notes { get; init; }

    /// <summary>Replaces the clip's step when above 0.</summary>
    public float Step { get; init; }

    /// <summary>The share of its steps for which a note is held.</summary>
    public float Gate { get; init; } = 1f;

    /// <summary>How many times in a row the pattern is played.</summary>
    public int Repeat { get; init; } = 1;

    public Scatter? Scatter { get; init; }
    public Echo? Echo { get; init; }
}
