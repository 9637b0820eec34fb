/*
 * Keeps animation event names in order of arrival, adding each before Reaction runs, so a reaction
 * that restarts the clip still finds its event logged.
 */
using HushPatrol.Engine.Animation;

namespace HushPatrol.Tests.Engine.Animation;

public sealed class EventLog : Component, IAnimationEventReceiver
{
    public List<string> Names { get; } = [];
    public Action<string>? Reaction { get; set; }

    public void OnAnimationEvent(string name)
    {
        Names.Add(name);
        Reaction?.Invoke(name);
    }
}
