namespace HushPatrol.Engine.Audio.Synthesis;

/// <summary>The room round a clip: parallel comb filters for its echoes, then all-pass filters that smear them.</summary>
[Authored]
public sealed class Reverb
{
    private const float Brightness = 0.55f;
    private const float Smear = 0.6f;
    private const int Piece = 4096;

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
    internal void Apply(Span<float> channel, int extraDelay)
    {
        // The echoes are worked out a piece at a time, since a long clip's would take megabytes more.
        var combs = new List<Comb>();
        foreach (var delay in CombDelays)
        {
            combs.Add(new Comb(delay + extraDelay, MathF.Pow(0.001f, (delay + extraDelay) / (Time * IAudioFeed.SampleRate))));
        }

        var allPasses = new List<AllPass>();
        foreach (var delay in AllPassDelays)
        {
            allPasses.Add(new AllPass(delay + extraDelay));
        }

        var (wet, highPass) = (new float[Piece], default(FilterState));
        var level = Mix / MathF.Sqrt(CombDelays.Length);
        for (var first = 0; first < channel.Length; first += Piece)
        {
            var dry = channel.Slice(first, Math.Min(Piece, channel.Length - first));
            var part = wet.AsSpan(0, dry.Length);
            part.Clear();
            foreach (var comb in combs)
            {
                comb.AddTo(part, dry);
            }

            foreach (var allPass in allPasses)
            {
                allPass.Apply(part);
            }

            Filter.Apply(part, FilterKind.HighPass, [LowestFrequency], Filter.Flat, ref highPass, first, channel.Length);
            for (var i = 0; i < dry.Length; i++)
            {
                dry[i] += part[i] * level;
            }
        }
    }

    private sealed class AllPass(int delay)
    {
        private readonly float[] _line = new float[delay];
        private int _tap;

        public void Apply(Span<float> samples)
        {
            for (var i = 0; i < samples.Length; i++, _tap = _tap + 1 == _line.Length ? 0 : _tap + 1)
            {
                var delayed = _line[_tap];
                _line[_tap] = samples[i] + delayed * Smear;
                samples[i] = delayed - _line[_tap] * Smear;
            }
        }
    }

    private sealed class Comb(int delay, float feedback)
    {
        private readonly float[] _line = new float[delay];
        private int _tap;
        private float _dulled;

        public void AddTo(Span<float> wet, ReadOnlySpan<float> dry)
        {
            for (var i = 0; i < dry.Length; i++, _tap = _tap + 1 == _line.Length ? 0 : _tap + 1)
            {
                _dulled += (_line[_tap] - _dulled) * Brightness;
                wet[i] += _dulled;
                _line[_tap] = dry[i] + _dulled * feedback + Signal.NoiseFloor;
            }
        }
    }
}
