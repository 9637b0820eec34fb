using HushPatrol.Engine.Audio;

namespace HushPatrol.Tools.Bench;

/// <summary>Makes the game synthesise and mix its sound, as a real device would, on a machine that may have none.</summary>
internal sealed class UnheardSpeakers : IAudioSink
{
    private readonly float[] _frame = new float[IAudioFeed.SampleRate / 60 * IAudioFeed.Channels];
    private IAudioFeed? _feed;

    public void Start(IAudioFeed feed) => _feed = feed;

    public void Stop() => _feed = null;

    /// <summary>Takes a sixtieth of a second of sound.</summary>
    public void Drain() => _feed?.Fill(_frame);
}
