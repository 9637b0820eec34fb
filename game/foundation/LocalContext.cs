namespace HushPatrol.Game.Foundation;

/// <summary>A registry of the current scene's own objects, by their exact type.</summary>
public abstract class LocalContext : Component
{
    private readonly Dictionary<Type, object> _servicesContainer = [];

    /// <summary>The context that woke last, or null before the first. It is empty once its scene has gone.</summary>
    public static LocalContext? Instance => PerApplication<Latest>.Value.Context;

    /// <returns>Null unless an object of exactly this type is registered.</returns>
    public T? Get<T>() where T : class => _servicesContainer.GetValueOrDefault(typeof(T)) as T;

    /// <exception cref="ArgumentException">An object of the same type is registered already.</exception>
    public void AddService(object service) => _servicesContainer.Add(service.GetType(), service);

    /// <summary>Adds the scene's objects, on waking.</summary>
    protected abstract void Register();

    protected override void OnWake()
    {
        PerApplication<Latest>.Value.Context = this;
        Register();
    }

    protected override void OnDestroy() => _servicesContainer.Clear();

    private sealed class Latest
    {
        public LocalContext? Context { get; set; }
    }
}
