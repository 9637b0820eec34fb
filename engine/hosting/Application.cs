using System.Reflection;
using HushPatrol.Engine.Audio;
using HushPatrol.Engine.Input;
using HushPatrol.Engine.Languages;
using HushPatrol.Engine.Physics;
using HushPatrol.Engine.Rendering;
using HushPatrol.Engine.Storage;
using HushPatrol.Engine.Ui;

namespace HushPatrol.Engine.Hosting;

/// <summary>One run of the game, from launch to quit. It owns every facility and all state, and runs on one thread.</summary>
public sealed class Application
{
    private const ulong CosmeticSeedSalt = 0xC05E71C;

    [ThreadStatic]
    private static Application? s_current;

    private readonly Dictionary<Type, object> _provided = [];
    private bool _hasQuit;

    static Application() => Streams.RouteDefaults();

    /// <param name="assemblies">The game's own code, where authored kinds and marked types are looked for.</param>
    public Application(Platform platform, params IReadOnlyList<Assembly> assemblies)
    {
        MakeCurrent();
        Platform = platform;
        Assemblies = assemblies;
        Clock = new FrameClock(platform.Clock);
        TimerQueue = new TimerQueue(Clock);
        PlayChance = new RandomStream(platform.Seed);
        CosmeticChance = new RandomStream(platform.Seed ^ CosmeticSeedSalt);
        Assets = new AssetLibrary(platform.Resources, assemblies);
        Ui = new UiSystem(platform.Screen);
        Input = new InputQueue(Ui);
        Physics = new PhysicsWorld(Assets.Load<PhysicsSettings>(PhysicsSettings.ResourcePath));
        Scenes = new SceneLoader(Assets, World);
        Preferences = new Preferences(platform.Files);
        Installation = new Installation(Preferences, CosmeticChance);
        Localization = new Localization(Assets, Preferences, platform.Device.Language);
        Audio = new AudioSystem(platform.AudioSink);
        PauseChanged += Audio.SetPaused;
    }

    public event Action<bool>? FocusChanged;
    public event Action<bool>? PauseChanged;

    /// <summary>Raised while everything still stands, before the loss of focus that saves.</summary>
    public event Action? Quitting;

    /// <summary>The application that last ran on this thread.</summary>
    public static Application Current => s_current ?? throw new InvalidOperationException("No application runs on this thread");

    public Platform Platform { get; }
    public IReadOnlyList<Assembly> Assemblies { get; }
    public AssetLibrary Assets { get; }
    public World World { get; } = new();
    public UiSystem Ui { get; }
    public InputQueue Input { get; }
    public SceneLoader Scenes { get; }
    public TweenRunner TweenRunner { get; } = new();
    public RenderList RenderList { get; } = new();
    public AudioSystem Audio { get; }
    public Preferences Preferences { get; }
    public Installation Installation { get; }
    public Localization Localization { get; }

    /// <summary>The game has asked its host to end the loop and call <see cref="Quit"/>.</summary>
    public bool IsQuitRequested { get; private set; }

    internal FrameClock Clock { get; }
    internal PhysicsWorld Physics { get; }
    internal TimerQueue TimerQueue { get; }
    internal RandomStream PlayChance { get; }
    internal RandomStream CosmeticChance { get; }
    internal LoopFrameProvider FrameStream { get; } = new();
    internal LoopFrameProvider PhysicsStream { get; } = new();

    public void MakeCurrent() => s_current = this;

    /// <summary>
    /// Hands the game something of the host's, such as an ad provider, under the type by which it is asked for.
    /// </summary>
    public T Provide<T>(T service)
        where T : class
    {
        _provided[typeof(T)] = service;
        return service;
    }

    /// <summary>Takes the service back, if it is still the one provided.</summary>
    public void Withdraw<T>(T service)
        where T : class
    {
        if (Find<T>() == service)
        {
            _provided.Remove(typeof(T));
        }
    }

    public T? Find<T>()
        where T : class => (T?)_provided.GetValueOrDefault(typeof(T));

    public T Require<T>()
        where T : class => Find<T>() ?? throw new InvalidOperationException($"The host provides no {typeof(T).Name}");

    /// <summary>Wakes the project's first scene, or the one named.</summary>
    public void Start(string? scene = null)
    {
        MakeCurrent();
        Scenes.Load(scene ?? Assets.Project.Scenes[0]);
        Scenes.ActivatePending();
    }

    /// <summary>Runs one frame, covering the time that the platform's clock has moved. The host draws afterwards.</summary>
    public void Tick()
    {
        MakeCurrent();
        Clock.BeginFrame();
        Audio.Advance(Clock.UnscaledDelta);
        Input.Deliver();
        World.RunFirstFrames();
        while (Clock.TryBeginPhysicsStep())
        {
            RunPhysicsStep();
        }

        World.FrameSteps.Run();
        FrameStream.Run();
        TimerQueue.Run();
        TweenRunner.Run(Clock);
        World.AnimationSteps.Run();
        World.LateSteps.Run();
        World.DestroyDoomed();
        Log.Guard(static scenes => scenes.ActivatePending(), Scenes);
        Audio.Publish();
        Log.Guard(static ui => ui.UpdateLayouts(), Ui);
    }

    public void ReportFocus(bool hasFocus) => Raise(() => FocusChanged?.Invoke(hasFocus));

    public void ReportPause(bool isPaused) => Raise(() => PauseChanged?.Invoke(isPaused));

    public void RequestQuit() => IsQuitRequested = true;

    /// <summary>Warns the game, reports the loss of focus, then destroys the scene and the kept objects.</summary>
    public void Quit()
    {
        if (_hasQuit)
        {
            return;
        }

        _hasQuit = true;
        Raise(() => Quitting?.Invoke());
        ReportFocus(false);
        World.DestroyRoots(kept: false);
        World.DestroyRoots(kept: true);
        Audio.Quit();
        Physics.Dispose();
    }

    private void RunPhysicsStep()
    {
        World.BeginPhysicsStep();
        Log.Guard(static physics => physics.BeginStep(), Physics);
        World.PhysicsSteps.Run();
        PhysicsStream.Run();
        Log.Guard(static physics => physics.FinishStep(), Physics);
        World.EndPhysicsStep();
    }

    private void Raise(Action raise)
    {
        MakeCurrent();
        Log.Guard(raise);
    }
}
