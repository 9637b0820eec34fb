using HushPatrol.Engine.Audio;

namespace HushPatrol.Tests.Engine.Audio;

/// <summary>A sound device that takes samples when the test says so.</summary>
public sealed class Speaker : IAudioSink
{
    public IAudioFeed? Feed { get; private set; }

    public static float Peak(IEnumerable<float> samples) => samples.Max(MathF.Abs);

    /// <summary>The largest step from one sample to the next of the same channel.</summary>
    public static float LargestJump(float[] samples) => Peak(samples.Zip(samples.Skip(IAudioFeed.Channels), (a, b) => a - b));

    public static void WaitUntilReady(AudioClip clip) => AudioSystem.Current.Prepare(clip).Wait();

    public float[] Listen(double seconds)
    {
        var samples = new float[(int)Math.Round(seconds * IAudioFeed.SampleRate) * IAudioFeed.Channels];
        Feed!.Fill(samples);
        return samples;
    }

    /// <summary>The left and right peaks, once any change of volume has settled.</summary>
    public Vector2 Level()
    {
        Listen(0.1);
        var frames = Listen(0.05).Chunk(IAudioFeed.Channels).ToList();
        return new Vector2(Peak(frames.Select(frame => frame[0])), Peak(frames.Select(frame => frame[1])));
    }

    void IAudioSink.Start(IAudioFeed feed) => Feed = feed;

    void IAudioSink.Stop() => Feed = null;
}
