using HushPatrol.Desktop.Ads;
using HushPatrol.Kit.Ads;
using HushPatrol.Kit.Consent;
using HushPatrol.Kit.Dialogs;
using HushPatrol.Kit.Hosting;

namespace HushPatrol.Tools.Headless;

/// <summary>The whole game as a player meets it, with no window.</summary>
public sealed class HeadlessGame : HeadlessHost
{
    private const string ServicesTemplate = "Services";
    private const double StartUpLimit = 20;
    private const double PopInSeconds = 0.5;

    private HeadlessGame(HeadlessOptions? options, string? scene)
        : base(options) => Application.Start(scene);

    public HouseAdProvider Adverts => (HouseAdProvider)Application.Require<IAdProvider>();

    public string SceneName => Application.Scenes.ActiveName;

    /// <summary>Whether the logo and the loading scene are behind.</summary>
    public bool IsInStage => Application.Scenes.ActiveIndex < 0;

    /// <summary>Starts at the logo, on whatever the options' data folder holds.</summary>
    public static HeadlessGame Launch(HeadlessOptions? options = null) => new(options, scene: null);

    /// <summary>Launches on a save at that place on the road-map, and plays on until the stage's scene has woken.</summary>
    public static HeadlessGame LaunchAt(RoadmapPlace place, HeadlessOptions? options = null)
    {
        options ??= new HeadlessOptions();
        options.Files.PrepareSave(place.ToModel());
        return Launch(options).PassStartUp();
    }

    /// <summary>
    /// Starts the kit, the locator and the lasting canvases with no scene after them, and runs their first frame.
    /// </summary>
    public static HeadlessGame WithServicesOnly(HeadlessOptions? options = null)
    {
        var game = new HeadlessGame(options, ServicesTemplate);
        game.RunFrames();
        return game;
    }

    /// <summary>
    /// Waits out the logo, taps the consent view's button if it comes, and returns once the stage's scene has woken.
    /// </summary>
    public HeadlessGame PassStartUp()
    {
        RunUntil(() => IsInStage || Find<GdprView>() is not null, StartUpLimit);
        if (Find<GdprView>() is { } consent)
        {
            Run(PopInSeconds);
            Finger.Tap(consent.ButtonNamed("Accept"));
            RunUntil(() => IsInStage, StartUpLimit);
        }

        return this;
    }

    /// <summary>Quits as a closed window does, and launches again on the same data folder and clock.</summary>
    public HeadlessGame Relaunch()
    {
        Dispose();
        return Launch(Options);
    }

    /// <summary>Taps the close button of the advert that is up.</summary>
    public void CloseAdvert() => Finger.Tap(Get<HouseAdView>().ButtonNamed("Close"));

    /// <summary>The first active component of the type, or null.</summary>
    public T? Find<T>()
        where T : class => Application.World.FindAll<T>().FirstOrDefault();

    /// <exception cref="InvalidOperationException">No such component is active.</exception>
    public T Get<T>()
        where T : class => Find<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} is active");

    /// <summary>Runs until a dialog of the class is up, then long enough for it to have faded and popped in.</summary>
    public T WaitForDialog<T>(double seconds = 10)
        where T : DialogView
    {
        T? dialog = null;
        RunUntil(() => Core.Instance.DialogService.TryGetDialog(out dialog), seconds, typeof(T).Name);
        Run(PopInSeconds);
        return dialog!;
    }
}
