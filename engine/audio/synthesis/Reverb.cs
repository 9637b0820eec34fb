namespace HushPatrol.Engine.Audio.Synthesis;

/// <summary>The room round a clip: parallel comb filters for its echoes, then all-pass filters that smear them.</summary>
[Authored]
public sealed class Reverb
{
    private const float Brightness = 0.55f;
    private const float Smear = 0.6f;

    // Lower than this, a room only muddies the bass.
    private const float LowestFrequency = 250f;

    /// <summary>Seconds in which it dies away by 60 dB.</summary>
    public float Time { get; init; }

    /// <summary>Its level beside the dry sound.</summary>
    public float Mix { get; init; }

    // In samples; prime, so that the echoes never line up into a pitch.
    private static ReadOnlySpan<int> CombDelays => [1201, 1373, 1511, 1697, 1867, 2039];

    private static ReadOnlySpan<int> AllPassDelays => [541, 379, 131];

    /// <summary>Adds the room to one channel. Giving each channel its own extra delay, in samples, makes it wide.</summary>
    /// <param name="wet">Room to work in, as long as the channel.</param>
    internal void Apply(float[] channel, int extraDelay, float[] wet)
    {
        Array.Clear(wet);
        foreach (var delay in CombDelays)
        {
            AddComb(channel, wet, delay + extraDelay);
        }

        foreach (var delay in AllPassDelays)
        {
            AllPass(wet, delay + extraDelay);
        }

        Filter.Apply(wet, FilterKind.HighPass, [LowestFrequency], Filter.Flat);
        var level = Mix / MathF.Sqrt(CombDelays.Length);
        for (var i = 0; i < channel.Length; i++)
        {
            channel[i] += wet[i] * level;
        }
    }

    private static void AllPass(float[] samples, int delay)
    {
        var line = new float[delay];
        for (int i = 0, tap = 0; i < samples.Length; i++, tap = tap + 1 == delay ? 0 : tap + 1)
        {
            var delayed = line[tap];
            line[tap] = samples[i] + delayed * Smear;
            samples[i] = delayed - line[tap] * Smear;
        }
    }

    private void AddComb(float[] dry, float[] wet, int delay)
    {
        var feedback = MathF.Pow(0.001f, delay / (Time * IAudioFeed.SampleRate));
        var line = new float[delay];
        var dulled = 0f;
        for (int i = 0, tap = 0; i < dry.Length; i++, tap = tap + 1 == delay ? 0 : tap + 1)
        {
            dulled += (line[tap] - dulled) * Brightness;
            wet[i] += dulled;
            line[tap] = dry[i] + dulled * feedback + Signal.NoiseFloor;
        }
    }
}
