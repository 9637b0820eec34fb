namespace HushPatrol.Engine.Time;

/// <summary>Runs timers in the order in which they were started.</summary>
internal sealed class TimerQueue(FrameClock clock)
{
    private readonly List<TimerHandle> _timers = [];

    public TimerHandle Start(TimerHandle timer, double delay, double? interval)
    {
        timer.Due = clock.Now(timer.TimeBase) + delay;
        timer.Interval = interval;
        _timers.Add(timer);
        return timer;
    }

    public void Run()
    {
        for (int i = 0, count = _timers.Count; i < count; i++)
        {
            var timer = _timers[i];
            var now = clock.Now(timer.TimeBase);
            if (timer.Callback is not { } callback || now + FrameClock.Tolerance < timer.Due)
            {
                continue;
            }

            if (timer.Interval is { } interval)
            {
                // A timer that has fallen behind drops the missed beats, and still stands while its time does.
                timer.Due = Math.Max(timer.Due + interval, now + (2 * FrameClock.Tolerance));
            }
            else
            {
                timer.Dispose();
            }

            Log.Guard(callback);
        }

        _timers.RemoveAll(static timer => !timer.IsRunning);
    }
}
