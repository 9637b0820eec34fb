namespace HushPatrol.Engine.Time;

/// <summary>
/// Callbacks on the main loop. A timer never fires inside the call that starts it, fires at most once a frame,
/// may be disposed inside its own callback, and outlives scene loads unless it is owned.
/// </summary>
public static class Timers
{
    public static TimerHandle After(float seconds, Action callback, TimeBase timeBase = TimeBase.Game) =>
        Application.Current.TimerQueue.Start(new TimerHandle(callback, timeBase), seconds, interval: null);

    public static TimerHandle Every(float firstDelay, float interval, Action callback, TimeBase timeBase = TimeBase.Game) =>
        Application.Current.TimerQueue.Start(new TimerHandle(callback, timeBase), firstDelay, interval);
}

/// <summary>A running timer; disposing cancels it.</summary>
public sealed class TimerHandle : IDisposable
{
    internal TimerHandle(Action callback, TimeBase timeBase) => (Callback, TimeBase) = (callback, timeBase);

    public bool IsRunning => Callback is not null;

    internal Action? Callback { get; private set; }
    internal TimeBase TimeBase { get; }
    internal double Due { get; set; }
    internal double? Interval { get; set; }

    public void Dispose() => Callback = null;
}
