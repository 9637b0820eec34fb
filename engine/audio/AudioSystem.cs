namespace HushPatrol.Engine.Audio;

/// <summary>Keeps time for the playing sources and, when the machine has a sound device, lets them be heard.</summary>
public sealed class AudioSystem
{
    private readonly List<AudioSource> _playing = [];
    private readonly VoiceBank? _voices;
    private bool _isPaused;

    internal AudioSystem(IAudioSink? sink) => _voices = sink is null ? null : new VoiceBank(sink);

    public static AudioSystem Current => Application.Current.Audio;

    /// <summary>What sources play through from their next start. With none they go straight to the output.</summary>
    public AudioMixer? Mixer { get; set; }

    public IReadOnlyList<AudioSource> Playing => _playing;

    internal float Volume { get; set; } = 1f;
    internal List<AudioListener> Listeners { get; } = [];

    /// <summary>Has a clip synthesised in the background, so that it sounds at once when first played.</summary>
    /// <returns>Done when the clip is ready; at once with no device, where nothing is synthesised.</returns>
    public Task Prepare(AudioClip clip) => _voices?.Prepare(clip) ?? Task.CompletedTask;

    internal void Start(AudioSource source, AudioClip clip)
    {
        var bus = source.Output is null ? Mixer?.Root : Mixer?[source.Output];
        _playing.Add(source);
        _voices?.Start(source, clip, bus);
    }

    internal void End(AudioSource source, bool letRing)
    {
        _playing.Remove(source);
        _voices?.Release(source, letRing);
    }

    /// <summary>Runs at a frame's start, so that a sound is not charged for time that passed before it was played.</summary>
    internal void Advance(float seconds)
    {
        for (var i = _playing.Count - 1; i >= 0; i--)
        {
            _playing[i].Advance(seconds);
        }
    }

    /// <summary>Hands this frame's volumes, pitches and positions to the device.</summary>
    internal void Publish() => _voices?.Publish(_isPaused ? 0f : Volume, Listeners.Count > 0 ? Listeners[^1] : null);

    internal void SetPaused(bool isPaused)
    {
        _isPaused = isPaused;
        Publish();
    }

    internal void Quit() => _voices?.Dispose();
}
