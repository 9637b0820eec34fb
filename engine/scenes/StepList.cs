/*
 * Offer files a component once while it stays listed, and Run calls the step of those still live
 * in the order they were offered, dropping the rest.
 */
namespace HushPatrol.Engine.Scenes;

/// <summary>The live components that asked for one kind of step. Safe to change while it runs.</summary>
internal sealed class StepList<TStep>(Action<TStep> step)
    where TStep : class
{
    private readonly List<(Component Component, TStep Step)> _entries = [];
    private readonly HashSet<Component> _members = [];

    public void Offer(Component component)
    {
        if (component is TStep stepper && _members.Add(component))
        {
            _entries.Add((component, stepper));
        }
    }

    public void Run()
    {
        var count = _entries.Count;
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var entry = _entries[i];
            if (!entry.Component.IsLive)
            {
                _members.Remove(entry.Component);
                continue;
            }

            _entries[kept++] = entry;
            Log.Guard(step, entry.Step);
        }

        // With A, B and C listed, B dead and D offered meanwhile, count is 3 and kept is 2: one
        // entry goes, leaving A, C, D. D waits for the next run.
        _entries.RemoveRange(kept, count - kept);
    }
}
