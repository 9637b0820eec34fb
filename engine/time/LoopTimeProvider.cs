/*
 * Puts R3's timed operators on a loop clock: timestamps scale the clock's seconds to ticks, and
 * timers go through Timers, so their callbacks fire on the main loop.
 */
namespace HushPatrol.Engine.Time;

/// <summary>One of the running application's time bases, for R3's timed operators.</summary>
internal sealed class LoopTimeProvider(TimeBase timeBase) : TimeProvider
{
    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    /// <summary>
    /// With 10,000,000 ticks to the second, a clock at 1.5 s gives 15,000,000.
    /// </summary>
    public override long GetTimestamp() => (long)(Application.Current.Clock.Now(timeBase) * TimeSpan.TicksPerSecond);

    public override DateTimeOffset GetUtcNow() => new(GameTime.UtcNow, TimeSpan.Zero);

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new LoopTimer(() => callback(state), timeBase);
        timer.Change(dueTime, period);
        return timer;
    }

    private sealed class LoopTimer(Action callback, TimeBase timeBase) : ITimer
    {
        private TimerHandle? _handle;

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            // Cancelling first leaves at most one pending handle, so an infinite due time simply
            // stops the timer.
            Dispose();
            if (dueTime != Timeout.InfiniteTimeSpan)
            {
                // A period of zero or Timeout.InfiniteTimeSpan, which is -1 ms, fails this test
                // and fires once.
                _handle = period > TimeSpan.Zero
                    ? Timers.Every((float)dueTime.TotalSeconds, (float)period.TotalSeconds, callback, timeBase)
                    : Timers.After((float)dueTime.TotalSeconds, callback, timeBase);
            }

            return true;
        }

        public void Dispose() => _handle?.Dispose();

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }
    }
}
