using System.Runtime.CompilerServices;

namespace HushPatrol.Engine.Time;

/// <summary>
/// A delay for a <see cref="Routine"/> to await. If its owner is gone by then, the routine ends there, silently.
/// </summary>
public readonly struct Wait(float seconds, TimeBase timeBase, IMortal? owner) : INotifyCompletion
{
    public bool IsCompleted => false;

    /// <param name="owner">Null for a service that lives as long as the application.</param>
    public static Wait Seconds(float seconds, IMortal? owner, TimeBase timeBase = TimeBase.Game) => new(seconds, timeBase, owner);

    public Wait GetAwaiter() => this;

    public void GetResult()
    {
    }

    public void OnCompleted(Action continuation)
    {
        var mortal = owner;
        Timers.After(seconds, () =>
        {
            if (mortal is not { IsDestroyed: true })
            {
                continuation();
            }
        }, timeBase);
    }
}
