/*
 * Stands between the game and a SignalBus: PrepareService declares the marked types, and the other
 * calls pass straight to the bus. Before PrepareService and after Dispose no type is declared, so
 * Subscribe throws and Fire reaches nobody.
 */
namespace HushPatrol.Kit.Signals;

public sealed class SignalBusService(IEnumerable<Type> gameTypes) : ISignalBusService, IDisposable
{
    private SignalBus _signalBus = new();

    /// <summary>Declares every type of the game that is marked as a signal, its own mark or an inherited one.</summary>
    public void PrepareService()
    {
        // A repeated call starts from an empty bus, so earlier subscriptions are lost.
        _signalBus = new SignalBus();
        foreach (var type in gameTypes.Where(IsSignal))
        {
            _signalBus.DeclareSignal(type);
        }
    }

    public void Subscribe<T>(Action<T> callback) => _signalBus.Subscribe(callback);

    public void Unsubscribe<T>(Action<T> callback) => _signalBus.Unsubscribe(callback);

    public void TryUnsubscribeAllSignalByType<T>() => _signalBus.UnsubscribeAll<T>();

    public void Fire<T>(T signal) => _signalBus.Fire(signal);

    public bool IsSignalDeclared<T>(T signal) => _signalBus.IsDeclared(typeof(T));

    public void Dispose() => _signalBus.Clear();

    /// <summary>
    /// The base class bears the mark itself, so it is left out by its simple name.
    /// </summary>
    private static bool IsSignal(Type type) =>
        type.Name != nameof(Signal) && type.IsDefined(typeof(SignalAttribute), inherit: true);
}
