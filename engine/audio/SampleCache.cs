using HushPatrol.Engine.Audio.Synthesis;

namespace HushPatrol.Engine.Audio;

/// <summary>Synthesises clips away from the main thread, one at a time so as to leave the other cores to the game.</summary>
internal sealed class SampleCache : IDisposable
{
    private readonly Dictionary<AudioClip, Task<float[]>> _samples = [];
    private readonly CancellationTokenSource _quit = new();
    private Task _last = Task.CompletedTask;

    /// <summary>Joins the queue on the first request. Main thread only.</summary>
    public Task<float[]> Request(AudioClip clip)
    {
        if (!_samples.TryGetValue(clip, out var samples))
        {
            samples = _last.ContinueWith(
                static (_, recipe) => Synthesiser.Render((AudioClip)recipe!), clip, _quit.Token,
                TaskContinuationOptions.None, TaskScheduler.Default);
            _last = _samples[clip] = samples;
        }

        return samples;
    }

    public void Dispose()
    {
        _quit.Cancel();
        _quit.Dispose();
    }
}
