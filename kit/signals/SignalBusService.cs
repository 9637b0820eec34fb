namespace HushPatrol.Kit.Signals;

public sealed class SignalBusService(IEnumerable<Type> gameTypes) : ISignalBusService, IDisposable
{
    private readonly Dictionary<Type, List<Delegate>> _declaredSignals = [];

    /// <summary>Declares every marked type of the game.</summary>
    public void PrepareService()
    {
        foreach (var type in gameTypes.Where(type => type.IsDefined(typeof(SignalAttribute), inherit: true)))
        {
            _declaredSignals.TryAdd(type, []);
        }
    }

    public void Subscribe<T>(Action<T> callback) => _declaredSignals[typeof(T)].Add(callback);

    public void Unsubscribe<T>(Action<T> callback) => SubscribersOf<T>()?.Remove(callback);

    public void TryUnsubscribeAllSignalByType<T>() => SubscribersOf<T>()?.Clear();

    public void Fire<T>(T signal)
    {
        if (SubscribersOf<T>() is not { } subscribers)
        {
            return;
        }

        for (var i = 0; i < subscribers.Count; i++)
        {
            ((Action<T>)subscribers[i])(signal);
        }
    }

    public bool IsSignalDeclared<T>(T signal) => SubscribersOf<T>() is not null;

    /// <summary>Forgets the declared types as well as their subscribers.</summary>
    public void Dispose() => _declaredSignals.Clear();

    private List<Delegate>? SubscribersOf<T>() => _declaredSignals.GetValueOrDefault(typeof(T));
}
