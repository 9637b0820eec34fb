/*
 * Checks what is audible when audio sources play, by pulling samples from a fake device instead of
 * sound hardware. The shared host feeds the speaker, and time in the samples advances only when a
 * test listens, while volume and other settings reach the sound when frames run. Tests therefore
 * change something, run frames, then measure, which is the order that `Play` and `AssertHeard`
 * wrap up. The test without a device builds a second host that has no speaker.
 */
using HushPatrol.Engine.Audio;
using HushPatrol.Tools.Headless;

namespace HushPatrol.Tests.Engine.Audio;

public sealed class PlaybackTests : IDisposable
{
    /// <summary>
    /// Must equal the `peak` of the Tone clip below, because measured levels are divided by it to
    /// give 1 for an unchanged sound.
    /// </summary>
    private const float TonePeak = 0.5f;

    private static readonly (string, string)[] s_files =
    [
        ("Tone", "!AudioClip {length: 1, loop: true, peak: 0.5, layers: [{wave: Sine, pitch: [200], attack: 0.02}]}"),
        ("Source", "AudioSource: {clip: Tone}"),
        ("Ears", "AudioListener: {nearDistance: 10, farDistance: 30, stereoWidth: 5}"),
        ("Mixer", "!MixerLayout {root: {name: All, volume: 10, trim: -10, groups: [{name: Shots, volume: -6.0206}]}}"),
    ];

    private readonly Speaker _speaker = new();
    private readonly HeadlessHost _host;

    public PlaybackTests() => _host = new HeadlessHost(new HeadlessOptions { Fixtures = s_files, AudioSink = _speaker });

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(1f, 1.0)]
    [InlineData(2f, 0.5)]
    public void WithNoDeviceAndTimeStoppedASourceStillPlaysForItsLengthOverItsPitch(float pitch, double seconds)
    {
        // Game time is stopped, so playback has to advance by other time. The one-second clip at
        // pitch 2 ends after 0.5 s; the checks at 0.45 s and 0.55 s bracket that.
        using var silent = Fixture.Host(s_files);
        var once = silent.Instantiate("Source").Get<AudioSource>();
        var looped = silent.Instantiate("Source").Get<AudioSource>();
        (once.Pitch, looped.Loop, GameTime.Scale) = (pitch, true, 0);
        once.Play();
        looped.Play();

        silent.Run(seconds - 0.05);
        Assert.True(once.IsPlaying);
        silent.Run(0.1);
        Assert.False(once.IsPlaying);
        silent.Run(3);
        Assert.True(looped.IsPlaying);
    }

    [Fact]
    public void ASoundPassesThroughItsSourceEveryGroupAboveItAndTheListener()
    {
        var mixer = AudioSystem.Current.Mixer = new AudioMixer(_host.Application.Assets.Load<MixerLayout>("Mixer"));
        // `All` comes to 10 - 10 = 0 dB and `Shots` to -6.0206 dB, which is a half. With the
        // source's own 0.5 that leaves 0.25.
        Play(source => (source.Output, source.Volume) = ("Shots", 0.5f));
        AssertHeard(0.25f, 0.25f);

        AudioListener.Volume = 0.5f;
        // Adding 6.0206 dB doubles the level and so cancels the halved listener volume.
        mixer["All"].Volume += 6.0206f;
        AssertHeard(0.25f, 0.25f);

        _host.Application.ReportPause(true);
        Assert.Equal(Vector2.Zero, _speaker.Level());
        _host.Application.ReportPause(false);

        // This source names no output, yet silencing the root group must silence it too.
        Play();
        mixer["All"].Volume = MixerBus.Silent;
        _host.RunFrames();
        Assert.Equal(Vector2.Zero, _speaker.Level());
    }

    /// <summary>
    /// Full volume holds up to distance 10; 20, halfway to the far limit of 30, gives 0.5 squared,
    /// or 0.25. At blend 0.5 the unplaced half is still heard at 40. A sound 5 to the right, the
    /// stereo width, is wholly in the right channel at the square root of 2.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 1, 1, 1)]
    [InlineData(0, 20, 1, 0.25f, 0.25f)]
    [InlineData(0, 40, 1, 0, 0)]
    [InlineData(0, 40, 0.5f, 0.5f, 0.5f)]
    [InlineData(5, 0, 1, 0, 1.414f)]
    public void A3DSoundIsHeardFromWhereItIs(float x, float z, float blend, float left, float right)
    {
        _host.Instantiate("Ears");
        Play(source => (source.Transform.Position, source.SpatialBlend) = (new Vector3(x, 0, z), blend));

        AssertHeard(left, right);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void WhenItsObjectDiesAOneShotRingsOutAndALoopStops(bool loops, float heard)
    {
        var source = Play(source => source.Loop = loops);
        source.SceneObject.Destroy();

        AssertHeard(heard, heard);
        Assert.False(source.IsPlaying);
        // Outlasts the one-second clip, so that the one-shot has ended too.
        _speaker.Listen(1);
        AssertHeard(0, 0);
    }

    [Fact]
    public void LoopingMutingAndStoppingMakeNoClick()
    {
        // A quarter of a cycle past a whole number of them, so that each change falls on a crest.
        const double UntilCrest = 1.10125;
        var source = Play();
        List<float> heard = [.. _speaker.Listen(UntilCrest)];
        // Each 0.1 s listened to is 20 whole cycles of the 200 Hz tone, so the later changes meet
        // a crest as well.
        foreach (var change in new Action[] { () => source.Volume = 0, () => source.Volume = 1, source.Stop })
        {
            change();
            _host.RunFrames();
            heard.AddRange(_speaker.Listen(0.1));
        }

        // A cut at a crest would jump by about 0.5. The lower bound proves that a tone was heard
        // at all.
        Assert.InRange(Speaker.LargestJump([.. heard]), 0.01f, 0.02f);
        Assert.Equal(0, heard[^1]);
    }

    [Fact]
    public void MoreSoundsThanThereAreVoicesStayBelowFullScaleAndAllocateNothing()
    {
        for (var i = 0; i < 100; i++)
        {
            Play();
        }

        var samples = _speaker.Listen(0.2);
        // Unlimited, a hundred tones of peak 0.5 could add up to 50.
        Assert.InRange(Speaker.Peak(samples), 0.7f, 0.98f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        _host.RunFrames(10);
        // Fills the existing buffer, because `Listen` would allocate a new one and spoil the
        // count.
        _speaker.Feed!.Fill(samples);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    /// <summary>
    /// Loops by default so that the tone outlasts the measuring; `setUp` runs later and can undo
    /// that. The clip must be ready before `Play`, and the frame afterwards carries the new sound
    /// to the feed.
    /// </summary>
    private AudioSource Play(Action<AudioSource>? setUp = null)
    {
        var source = _host.Instantiate("Source").Get<AudioSource>();
        source.Loop = true;
        setUp?.Invoke(source);
        Speaker.WaitUntilReady(source.Clip!);
        source.Play();
        _host.RunFrames();
        return source;
    }

    private void AssertHeard(float left, float right)
    {
        _host.RunFrames();
        var level = _speaker.Level() / TonePeak;
        Assert.Equal(left, level.X, 0.02f);
        Assert.Equal(right, level.Y, 0.02f);
    }
}
