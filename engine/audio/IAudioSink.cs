namespace HushPatrol.Engine.Audio;

/// <summary>The machine's sound output. It pulls samples at its own pace, so a slow frame leaves no gap.</summary>
public interface IAudioSink
{
    void Start(IAudioFeed feed);

    /// <summary>The feed is not called again once this has returned.</summary>
    void Stop();
}

/// <summary>The mixed sound of the game.</summary>
public interface IAudioFeed
{
    const int SampleRate = 48000;
    const int Channels = 2;

    /// <summary>Writes left and right samples in turn, inside ±1. Safe on any thread; allocates nothing.</summary>
    void Fill(Span<float> interleaved);
}
