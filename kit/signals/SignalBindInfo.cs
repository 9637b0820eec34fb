namespace HushPatrol.Kit.Signals;

/// <summary>One subscription: a callback, kept untyped so that the subscriptions of all signals share one kind of list.</summary>
internal sealed class SignalBindInfo
{
    private Delegate? _callback;

    public SignalBindInfo Setup<T>(Action<T> callback)
    {
        _callback = callback;
        return this;
    }

    public void Dispatch<T>(T signal)
    {
        if (_callback is Action<T> callback)
        {
            callback(signal);
        }
    }

    /// <summary>Delegate equality: the same target and method, or the same invocation list.</summary>
    public bool IsEqualCallback<T>(Action<T> callback) => _callback is Action<T> own && own == callback;
}
