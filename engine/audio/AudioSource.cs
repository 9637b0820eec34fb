namespace HushPatrol.Engine.Audio;

/// <summary>
/// Plays one clip at a time, whatever the time scale. It stops when it is disabled or destroyed, but a sound that does not
/// loop is then left to ring out, so that a blast outlives its barrel.
/// </summary>
public sealed class AudioSource : Component
{
    private const float LowestPitch = 0.1f;
    private const float HighestPitch = 4f;

    private float _secondsLeft;

    /// <summary>A new clip takes effect at the next <see cref="Play"/>.</summary>
    [Authored] public AudioClip? Clip { get; set; }

    /// <summary>0 to 1.</summary>
    [Authored] public float Volume { get; set => field = Math.Clamp(value, 0f, 1f); } = 1f;

    /// <summary>Playing speed: 2 is an octave up and half as long.</summary>
    [Authored] public float Pitch { get; set => field = Math.Clamp(value, LowestPitch, HighestPitch); } = 1f;

    [Authored] public bool Loop { get; set; }

    /// <summary>From 0, heard alike everywhere, to 1, heard from where the source is.</summary>
    [Authored] public float SpatialBlend { get; set; }

    /// <summary>The mixer group's name, or none for the root. A new one takes effect at the next <see cref="Play"/>.</summary>
    [Authored] public string? Output { get; set; }

    [Authored] public bool PlayOnEnable { get; init; }

    /// <summary>Follows the clock and not the device, so it is the same on every run, and with no device at all.</summary>
    public bool IsPlaying => PlayingClip is not null;

    internal AudioClip? PlayingClip { get; private set; }

    /// <summary>Starts the clip from its beginning. Does nothing without a clip, or on a source that is not live.</summary>
    /// <exception cref="KeyNotFoundException">The mixer has no group named <see cref="Output"/>.</exception>
    public void Play()
    {
        Stop();
        if (Clip is null || !IsLive)
        {
            return;
        }

        AudioSystem.Current.Start(this, Clip);
        PlayingClip = Clip;
        _secondsLeft = Clip.Length;
    }

    public void Stop() => End(letRing: false);

    /// <summary>Tweens <see cref="Volume"/>; the tween's target is this source.</summary>
    public Tween FadeTo(float volume, float duration) =>
        Tweener.To(this, static source => source.Volume, static (source, value) => source.Volume = value, volume, duration);

    /// <summary>Plays the clip from its beginning, rising from silence.</summary>
    public Tween FadeIn(float volume, float duration)
    {
        Volume = 0f;
        Play();
        return FadeTo(volume, duration);
    }

    internal void Advance(float seconds)
    {
        _secondsLeft -= seconds * Pitch;
        if (_secondsLeft > 0f || PlayingClip is null)
        {
            return;
        }

        if (Loop)
        {
            _secondsLeft = _secondsLeft % PlayingClip.Length + PlayingClip.Length;
        }
        else
        {
            // The device runs a little behind the clock.
            End(letRing: true);
        }
    }

    protected override void OnEnable()
    {
        if (Clip is not null)
        {
            AudioSystem.Current.Prepare(Clip);
        }

        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected override void OnDisable() => End(letRing: !Loop);

    private void End(bool letRing)
    {
        if (IsPlaying)
        {
            PlayingClip = null;
            AudioSystem.Current.End(this, letRing);
        }
    }
}
