namespace HushPatrol.Kit.Signals;

/// <summary>Synchronous publish and subscribe, by the exact static type of the signal.</summary>
public interface ISignalBusService
{
    /// <summary>Adds a subscription, even if the callback already has one.</summary>
    /// <exception cref="KeyNotFoundException"><typeparamref name="T"/> is not marked as a signal.</exception>
    void Subscribe<T>(Action<T> callback);

    /// <summary>Removes the callback's first subscription, if it has one.</summary>
    void Unsubscribe<T>(Action<T> callback);

    void TryUnsubscribeAllSignalByType<T>();

    /// <summary>
    /// Calls the subscribers in order, walking the live list: one added meanwhile is called too, and a subscriber that
    /// removes itself makes this firing skip the next. A subscriber's exception ends the firing and reaches the caller.
    /// </summary>
    void Fire<T>(T signal);

    bool IsSignalDeclared<T>(T signal);
}
