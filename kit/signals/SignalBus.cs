namespace HushPatrol.Kit.Signals;

/// <summary>The subscriptions of each declared signal type, in the order they were made.</summary>
internal sealed class SignalBus
{
    private readonly Dictionary<Type, List<SignalBindInfo>> _declaredSignals = [];

    /// <summary>Gives the type an empty list of subscriptions, unless it has one.</summary>
    public void DeclareSignal(Type type) => _declaredSignals.TryAdd(type, []);

    public bool IsDeclared(Type type) => _declaredSignals.ContainsKey(type);

    /// <exception cref="KeyNotFoundException"><typeparamref name="T"/> is not declared.</exception>
    public void Subscribe<T>(Action<T> callback) => _declaredSignals[typeof(T)].Add(new SignalBindInfo().Setup(callback));

    public void Unsubscribe<T>(Action<T> callback)
    {
        if (SubscriptionsOf<T>() is { } subscriptions
            && subscriptions.FindIndex(subscription => subscription.IsEqualCallback(callback)) is >= 0 and var index)
        {
            subscriptions.RemoveAt(index);
        }
    }

    public void UnsubscribeAll<T>() => SubscriptionsOf<T>()?.Clear();

    /// <summary>
    /// Walks the live list: a subscription added meanwhile is called too, and one that removes an earlier or the current
    /// subscription makes this firing skip the next.
    /// </summary>
    public void Fire<T>(T signal)
    {
        if (SubscriptionsOf<T>() is not { } subscriptions)
        {
            return;
        }

        for (var i = 0; i < subscriptions.Count; i++)
        {
            subscriptions[i].Dispatch(signal);
        }
    }

    /// <summary>Forgets the declared types as well as their subscriptions.</summary>
    public void Clear() => _declaredSignals.Clear();

    private List<SignalBindInfo>? SubscriptionsOf<T>() => _declaredSignals.GetValueOrDefault(typeof(T));
}
