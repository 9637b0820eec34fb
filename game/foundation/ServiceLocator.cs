/*
 * Gives static access to game-wide objects without keeping an instance in a static field: each
 * read goes through the running application. Authored objects are read from the woken locator by
 * way of Self, while services go through Service, which finds the one registered or makes and
 * registers it. Constructor arguments are read from the same properties, so first use of a service
 * also makes what it depends on. OnWake registers the locator, installs the audio, starts the
 * progress and settles the ledger, in that order; OnFirstFrame starts ads and metrics, and
 * quitting settles the ledger again.
 */
using HushPatrol.Game.Enemies.Alarms;
using HushPatrol.Game.Foundation.Audio;
using HushPatrol.Game.Foundation.Characters;
using HushPatrol.Game.Foundation.Pause;
using HushPatrol.Game.Foundation.Progress;
using HushPatrol.Game.Foundation.Scenes;
using HushPatrol.Game.Interface.Canvases;
using HushPatrol.Game.Interface.Counters;
using HushPatrol.Game.Interface.Culling;
using HushPatrol.Game.Meta.Ads;
using HushPatrol.Game.Meta.Analytics;
using HushPatrol.Game.Meta.Chests;
using HushPatrol.Game.Meta.Extensions;
using HushPatrol.Game.Meta.Roulette;
using HushPatrol.Game.Meta.Shop;
using HushPatrol.Game.Meta.Tutorial;
using HushPatrol.Game.Missions.Items;
using HushPatrol.Game.Missions.Roadmap;
using HushPatrol.Kit.Hosting;

namespace HushPatrol.Game.Foundation;

/// <summary>
/// The way to everything game-wide. A service is made on first use and lives as long as the application; the objects
/// authored under the locator are there once it has woken, just after the kit. A second locator removes itself.
/// </summary>
public sealed class ServiceLocator : Component
{
    /// <summary>
    /// OnWake reaches Core.Instance, through the audio and the ledger, so the kit has to wake
    /// first.
    /// </summary>
    public const int WakeOrder = CoreBootstrap.WakeOrder + 1000;

    private const int TargetFrameRate = 120;

    [Authored] private AudioInstaller _audioInstaller = null!;
    [Authored] private MainMusicSource _mainMusicSource = null!;
    [Authored] private MissionRoadmapConfig _missionRoadmapConfig = null!;
    [Authored] private CanvasesHolder _canvasesHolder = null!;
    [Authored] private FactoriesInstaller _factoriesInstallerObject = null!;
    [Authored] private Transform _uiAnimationsParent = null!;
    [Authored] private Template<AnimationsCreatorElement> _uiAnimationsElement = null!;
    [Authored] private SceneObject _videoInputBlocker = null!;

    private Action? _destroying;

    /// <summary>
    /// The application is quitting. Raised while the stage still stands, and before the ledger settles up and the last
    /// save, so that what is reported of the stage is what it was.
    /// </summary>
    public static event Action? ServiceLocatorDestroy
    {
        add => Self._destroying += value;
        // Subscribing throws without a locator, but a listener may take itself off when none is
        // there.
        remove => Application.Current.Find<ServiceLocator>()?._destroying -= value;
    }

    public static AudioInstaller AudioInstaller => Self._audioInstaller;

    public static MainMusicSource MainMusicSource => Self._mainMusicSource;

    public static CanvasesHolder CanvasesHolder => Self._canvasesHolder;

    /// <summary>
    /// Install is called on each read, not just the first, so it has to bear being repeated.
    /// </summary>
    public static FactoriesInstaller FactoriesInstaller => Self._factoriesInstallerObject.Install();

    /// <summary>
    /// Self is read only while the service is made: first use before the locator has woken throws,
    /// and later uses find the service without it. The same goes for AdsService.
    /// </summary>
    public static UiAnimationsCreator UiAnimationsCreator =>
        Service(static () => new UiAnimationsCreator(Self._uiAnimationsParent, Self._uiAnimationsElement));

    public static AdsService AdsService => Service(static () => new AdsService(new PendingVideo(Self._videoInputBlocker)));

    public static PremshopService PremshopService =>
        Service(static () => new PremshopService(Core.Instance.DataService, ResourcesService, AdsService, ChestOpener));

    public static MetricService MetricService => Service(static () => new MetricService());

    public static StageNotifier StageNotifier => Service(static () => new StageNotifier(Core.Instance.SignalBusService));

    /// <summary>
    /// Made without the roadmap, which OnWake hands over through Initialize.
    /// </summary>
    public static ProgressServices ProgressServices => Service(static () => new ProgressServices());

    public static ResourcesService ResourcesService =>
        Service(static () => new ResourcesService(Core.Instance.DataService, Characters));

    public static RouletteStoreService RouletteStoreService =>
        Service(static () => new RouletteStoreService(AdsService, ResourcesService));

    public static CullingService CullingService => Service(static () => new CullingService());

    public static PauseService PauseService => Service(static () => new PauseService());

    public static CharacterUpgradeService CharacterUpgradeService =>
        Service(static () => new CharacterUpgradeService(Characters, ResourcesService, Core.Instance.DataService));

    /// <summary>
    /// With nothing made yet, first use makes ProgressServices, ResourcesService,
    /// CharacterUpgradeService and CharacterAbilitiesService, in that order, before this one.
    /// </summary>
    public static CharacterStatsService CharacterStatsService =>
        Service(static () => new CharacterStatsService(Characters, CharacterUpgradeService, CharacterAbilitiesService));

    public static CharacterAbilitiesService CharacterAbilitiesService =>
        Service(static () => new CharacterAbilitiesService(Characters));

    public static CharacterUnlockService CharacterUnlockService => Service(static () => new CharacterUnlockService(Characters));

    public static GameExtensionService GameExtensionService =>
        Service(static () => new GameExtensionService(Core.Instance.DataService));

    public static TutorialService TutorialService =>
        Service(static () => new TutorialService(ProgressServices.MissionProgressService));

    public static ChestsService ChestsService => Service(static () => new ChestsService(Characters, CharacterUnlockService));

    public static RewardLedger RewardLedger => Service(static () => new RewardLedger(
        Core.Instance.DataService, ResourcesService, ProgressServices.MissionProgressService, GameExtensionService));

    public static ChestOpener ChestOpener => Service(static () => new ChestOpener(Core.Instance.DialogService));

    public static GameServicesHandler GameServicesHandler => Service(static () => new GameServicesHandler());

    public static GameScenesLoader GameScenesLoader =>
        Service(static () => new GameScenesLoader(ProgressServices.MissionProgressService));

    public override int Order => WakeOrder;

    private static ServiceLocator Self =>
        Application.Current.Find<ServiceLocator>()
        ?? throw new InvalidOperationException("The service locator has not woken yet.");

    private static CharacterProgressService Characters => ProgressServices.CharacterProgressService;

    protected override void OnWake()
    {
        // Asked by Find, because Self would throw on the first wake, when having no locator is the
        // normal case.
        if (Application.Current.Find<ServiceLocator>() is not null)
        {
            SceneObject.Destroy();
            // Going on would provide a second locator and settle the ledger twice on quitting.
            return;
        }

        // Comes before the other steps, so that Self already resolves for whatever they reach.
        Application.Current.Provide(this);
        SceneObject.KeepAcrossScenes();
        _audioInstaller.Install();
        // Has to precede the ledger, which is built with the MissionProgressService from here.
        ProgressServices.Initialize(_missionRoadmapConfig);

        // What the last run owed and could not pay, because it was killed, is paid before anything is shown.
        RewardLedger.Settle();
        Application.Current.Quitting += OnQuitting;
    }

    /// <summary>
    /// Ads or metrics read before this frame are made but not yet initialized, since Service calls
    /// only the constructor.
    /// </summary>
    protected override void OnFirstFrame()
    {
        Application.Current.Platform.Screen.TargetFrameRate = TargetFrameRate;
        AdsService.Initialize();
        MetricService.Initialize();
    }

    private void OnQuitting()
    {
        // The guard wraps the whole round of listeners, and one that throws ends it for those
        // after it. The ledger is settled outside the guard, once the listeners have seen the
        // stage.
        Log.Guard(() => _destroying?.Invoke());
        RewardLedger.Settle();
    }

    /// <summary>
    /// The service is registered only after it is made, so one whose constructor arguments led back
    /// to itself would recurse without end; keep the dependencies free of cycles.
    /// </summary>
    private static T Service<T>(Func<T> create)
        where T : class => Application.Current.Find<T>() ?? Application.Current.Provide(create());
}
