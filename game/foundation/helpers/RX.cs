using R3;

namespace HushPatrol.Game.Foundation.Helpers;

/// <summary>Timers and value streams, in seconds. Whoever starts one disposes its handle to cancel it.</summary>
public static class RX
{
    /// <param name="withNativeTimescale">False ignores the time scale.</param>
    public static TimerHandle Delay(float seconds, Action callback, bool withNativeTimescale = true) =>
        Timers.After(seconds, callback, withNativeTimescale ? TimeBase.Game : TimeBase.Unscaled);

    /// <summary>On game time.</summary>
    public static TimerHandle LoopedTimer(float initialDelay, float interval, Action callback) =>
        Timers.Every(initialDelay, interval, callback);

    /// <summary>On game time. The completion callback follows the last call at once.</summary>
    public static TimerHandle CountedTimer(
        float initialDelay, float interval, int repeatingCount, Action callback, Action? totalCompleteCallback = null)
    {
        TimerHandle? timer = null;
        return timer = Timers.Every(initialDelay, interval, () =>
        {
            if (repeatingCount-- > 0)
            {
                callback();
            }

            if (repeatingCount <= 0 && timer!.IsRunning)
            {
                timer.Dispose();
                totalCompleteCallback?.Invoke();
            }
        });
    }

    /// <summary>On real time: a value when subscribed to and one on each frame, the last being exactly the end value.</summary>
    /// <param name="onComplete">Runs when the subscription ends, even by being disposed.</param>
    public static Observable<float> DoValue(float startValue, float endValue, float duration, Action? onComplete = null) =>
        Ramp(static () => GameTime.Real, duration, t => startValue + (t * (endValue - startValue)), endValue, onComplete);

    /// <summary>As the float form, but in whole numbers and on game time. Beware: int arguments choose this form.</summary>
    public static Observable<long> DoValue(long startValue, long endValue, float duration, Action? onComplete = null) =>
        Ramp(static () => GameTime.Now, duration, t => startValue + (long)(t * (endValue - startValue)), endValue, onComplete);

    private static Observable<T> Ramp<T>(
        Func<double> now, float duration, Func<float, T> valueAt, T endValue, Action? onComplete) =>
        Observable.Defer(() =>
        {
            var start = now();
            return Streams.EveryFrame()
                .Prepend(Unit.Default)
                .Select(_ => duration > 0 ? (float)((now() - start) / duration) : 1)
                .TakeUntil(static fraction => fraction >= 1)
                .Select(fraction => fraction >= 1 ? endValue : valueAt(fraction))
                .Do(onDispose: onComplete);
        });
}
