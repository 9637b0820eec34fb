/*
 * Mixes up to 64 sounds at once for the sink. Start gives a free voice the task that yields its
 * samples, Publish refreshes each voice's goals and begins it once that task is done, and Fill,
 * which the sink calls, sums the voices and limits the result. The voices are touched only under
 * the lock.
 */
using System.Runtime.InteropServices;

namespace HushPatrol.Engine.Audio;

/// <summary>Where the game's thread and the device's meet: one sets the voices up, the other mixes them.</summary>
internal sealed class VoiceBank : IAudioFeed, IDisposable
{
    private const int VoiceCount = 64;

    private readonly Voice[] _voices = [.. Enumerable.Range(0, VoiceCount).Select(_ => new Voice())];
    private readonly Lock _lock = new();
    private readonly SampleCache _samples = new();
    private readonly SoftLimiter _limiter = new();
    private readonly IAudioSink _sink;

    public VoiceBank(IAudioSink sink)
    {
        _sink = sink;
        // Comes last, since the sink may call Fill from here on.
        sink.Start(this);
    }

    public Task Prepare(AudioClip clip) => _samples.Request(clip);

    /// <summary>When every voice is taken the sound goes unheard; in that din nobody misses it.</summary>
    public void Start(AudioSource source, AudioClip clip, MixerBus? bus)
    {
        var samples = _samples.Request(clip);
        lock (_lock)
        {
            Array.Find(_voices, static voice => voice.IsFree)?.Start(source, samples, bus);
        }
    }

    public void Release(AudioSource source, bool letRing)
    {
        lock (_lock)
        {
            foreach (var voice in _voices)
            {
                // Release clears the voice's source, so a sound left ringing is not cut off when
                // its source plays again and stops.
                if (voice.Source == source)
                {
                    voice.Release(letRing);
                }
            }
        }
    }

    public void Publish(float volume, AudioListener? listener)
    {
        lock (_lock)
        {
            foreach (var voice in _voices)
            {
                voice.Update(volume, listener);
            }
        }
    }

    public void Fill(Span<float> interleaved)
    {
        var frames = MemoryMarshal.Cast<float, Vector2>(interleaved);
        // Voices only add to the frames, so the old contents must go first.
        frames.Clear();
        lock (_lock)
        {
            foreach (var voice in _voices)
            {
                voice.MixInto(frames);
            }
        }

        _limiter.Apply(frames);
    }

    public void Dispose()
    {
        _sink.Stop();
        _samples.Dispose();
    }
}
