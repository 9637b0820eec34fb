using System.Runtime.CompilerServices;
using HushPatrol.Engine.Audio.Synthesis;

namespace HushPatrol.Engine.Audio;

/// <summary>
/// Synthesises clips away from the main thread, one at a time so as to leave the other cores to the game. The samples are
/// kept in 16 bits, for as long as their clip is loaded.
/// </summary>
internal sealed class SampleCache : IDisposable
{
    private readonly ConditionalWeakTable<AudioClip, Task<short[]>> _samples = [];
    private readonly CancellationTokenSource _quit = new();
    private Task _last = Task.CompletedTask;

    /// <summary>Joins the queue on the first request. Main thread only.</summary>
    public Task<short[]> Request(AudioClip clip)
    {
        if (!_samples.TryGetValue(clip, out var samples))
        {
            _last = samples = _last.ContinueWith(
                static (_, recipe) => Synthesiser.Render((AudioClip)recipe!), clip, _quit.Token,
                TaskContinuationOptions.None, TaskScheduler.Default);
            _samples.Add(clip, samples);
        }

        return samples;
    }

    public void Dispose()
    {
        _quit.Cancel();
        _quit.Dispose();
    }
}
