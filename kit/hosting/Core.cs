/*
 * Builds the kit's services from the config and starts them in a fixed order. The constructor does
 * the whole start: it registers this object, creates the services that are turned on, raises
 * PreInitialized, prepares each service and raises PostInitialized. A service that is off stays
 * null, which the null-conditional calls pass over and its property reports when read. Dispose
 * undoes the registration and ends the data service.
 */
using HushPatrol.Kit.Ads;
using HushPatrol.Kit.Data;
using HushPatrol.Kit.Dialogs;
using HushPatrol.Kit.Signals;

namespace HushPatrol.Kit.Hosting;

/// <summary>The way to the kit's services, which live as long as the application. One that is turned off throws.</summary>
public sealed class Core : CoreAbstract, IDisposable
{
    private readonly bool _initialized;

    internal Core(VantorelCoreKitConfig config, SceneObject host, Transform dialogsParent)
    {
        var application = Application.Current;
        // Registered first, so that Instance already works for code that runs during the rest of
        // the start, such as PreInitialized listeners.
        application.Provide(this);
        IntentService = host.Add<IntentService>();
        config.BootstrapOptions.Apply(application.Platform.Screen, application.Platform.Device, application.TweenRunner);

        // Gathered once, because the data service and the signal bus both search these types.
        List<Type> gameTypes = [.. application.Assemblies.SelectMany(assembly => assembly.GetTypes())];
        _dataService = config.DataSettings.IsEnabled
            ? new DataService(config.DataSettings, IntentService, application.Platform.Files, gameTypes)
            : null;
        _signalBusService = config.SignalBusSettings.IsEnabled ? new SignalBusService(gameTypes) : null;
        _dialogService = config.DialogsSettings.IsEnabled ? new DialogService(config.DialogsSettings, dialogsParent) : null;
        // The ad provider is required only when ads are on, so an application without one can
        // start with them off.
        _advertisementService = config.AdvertisementSettings.IsEnabled
            ? new AdvertisementService(config.AdvertisementSettings, IntentService, application.Require<IAdProvider>())
            : null;

        Events.PreInitialized?.Invoke();
        _dataService?.PrepareService();
        _signalBusService?.PrepareService();
        _dialogService?.PrepareService();
        _advertisementService?.PrepareService();
        // Set before the event, so a PostInitialized listener reads Initialized as true, while a
        // PreInitialized listener still reads false.
        _initialized = true;
        Events.PostInitialized?.Invoke();
    }

    /// <summary>The services exist, and none is prepared yet.</summary>
    public static event Action? PreInitialized
    {
        add => Events.PreInitialized += value;
        remove => Events.PreInitialized -= value;
    }

    public static event Action? PostInitialized
    {
        add => Events.PostInitialized += value;
        remove => Events.PostInitialized -= value;
    }

    /// <exception cref="InvalidOperationException">No <see cref="CoreBootstrap"/> has woken yet.</exception>
    public static Core Instance =>
        Application.Current.Find<Core>() ?? throw new InvalidOperationException("The kit has not started.");

    /// <summary>Whether every service that is turned on has been prepared.</summary>
    public bool Initialized => _initialized;

    public IntentService IntentService { get; }

    public IDataService DataService => Require(_dataService);

    public ISignalBusService SignalBusService => Require(_signalBusService);

    public IDialogService DialogService => Require(_dialogService);

    public IAdvertisementService AdvertisementService => Require(_advertisementService);

    /// <summary>
    /// The handlers are kept outside the instance, so they can be added before a Core exists. One
    /// added after its event was raised isn't called for that start.
    /// </summary>
    private static Listeners Events => PerApplication<Listeners>.Value;

    /// <summary>Gives up being <see cref="Instance"/>, and stops saving.</summary>
    public void Dispose()
    {
        Application.Current.Withdraw(this);
        _dataService?.Dispose();
    }

    /// <summary>
    /// Checked at each read and not in the constructor, so a game with a service turned off runs
    /// until something asks for it.
    /// </summary>
    private static T Require<T>(T? service)
        where T : class =>
        service ?? throw new NullReferenceException($"Before using {typeof(T).FullName} you must -turn (ON) it in config");

    private sealed class Listeners
    {
        public Action? PreInitialized { get; set; }

        public Action? PostInitialized { get; set; }
    }
}
