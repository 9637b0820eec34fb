namespace HushPatrol.Engine.Animation;

/// <summary>A component that hears the events of the clips played on its own object.</summary>
public interface IAnimationEventReceiver
{
    void OnAnimationEvent(string name);
}

/// <summary>A place in a clip, and the events that are still to be told.</summary>
internal sealed class Playhead
{
    private int _nextEvent;
    private int _lapsOwed;

    public AnimationClip? Clip { get; private set; }

    /// <summary>Seconds into the clip; it stays at the end of one that doesn't loop.</summary>
    public float Time { get; private set; }

    public bool IsRunning => Clip is not null && (Clip.Loops || Time < Clip.Length);

    public void Restart(AnimationClip clip) => (Clip, Time, _nextEvent, _lapsOwed) = (clip, 0, 0, 0);

    public void Advance(float seconds)
    {
        if (Clip is not null)
        {
            var time = Time + seconds;
            _lapsOwed += Clip.Loops ? (int)(time / Clip.Length) : 0;
            Time = Clip.Loops ? time % Clip.Length : Math.Min(time, Clip.Length);
        }
    }

    /// <summary>
    /// Tells every event passed so far. A receiver that restarts the playhead or stops the player drops the rest.
    /// </summary>
    public void TellEvents(Component player)
    {
        while (player.IsLive && TakeDueEvent() is { } name)
        {
            var components = player.SceneObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is IAnimationEventReceiver receiver)
                {
                    Log.Guard(static call => call.receiver.OnAnimationEvent(call.name), (receiver, name));
                }
            }
        }
    }

    private string? TakeDueEvent()
    {
        var events = Clip?.Events ?? [];
        if (_nextEvent == events.Length && _lapsOwed > 0)
        {
            (_nextEvent, _lapsOwed) = (0, _lapsOwed - 1);
        }

        // Nothing is due before time has passed, so a receiver that restarts a clip can't spin this loop for ever.
        var isDue = _nextEvent < events.Length && (_lapsOwed > 0 || (Time > 0 && events[_nextEvent].Time <= Time));
        return isDue ? events[_nextEvent++].Name : null;
    }
}
