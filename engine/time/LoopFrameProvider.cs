/*
 * Drives R3's frame-based work items: each Run raises the frame count, polls the items in order
 * and compacts the list in the same pass.
 */
using R3;

namespace HushPatrol.Engine.Time;

/// <summary>One phase of the loop for R3. Subscribers run in the order in which they came.</summary>
internal sealed class LoopFrameProvider : FrameProvider
{
    private readonly List<IFrameRunnerWorkItem> _items = [];
    private long _runs;

    public override long GetFrameCount() => _runs;

    public override void Register(IFrameRunnerWorkItem callback) => _items.Add(callback);

    public void Run()
    {
        _runs++;
        // Items registered during the pass land beyond this count, so they wait for the next run.
        var count = _items.Count;
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            try
            {
                if (_items[i].MoveNext(_runs))
                {
                    // An item that returns false or throws isn't copied forward and so drops out.
                    _items[kept++] = _items[i];
                }
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }

        _items.RemoveRange(kept, count - kept);
    }
}
