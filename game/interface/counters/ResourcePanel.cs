namespace HushPatrol.Game.Interface.Counters;

/// <summary>A group of counters, all of which it switches on.</summary>
public sealed class ResourcePanel : Component
{
    [Authored] private List<CounterView> _resourceCounters = [];

    protected override void OnFirstFrame() => _resourceCounters.ForEach(static counter => counter.SceneObject.SetActive(true));
}
