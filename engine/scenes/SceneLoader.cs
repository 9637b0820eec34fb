namespace HushPatrol.Engine.Scenes;

/// <summary>Replaces the scene, always at a frame's end. A scene is a template, named by its resource path.</summary>
public sealed class SceneLoader(AssetLibrary assets, World world)
{
    private SceneLoad? _pending;

    // Held so that trying a stage again finds it loaded.
    private Template? _active;

    /// <summary>Raised once the new scene has woken.</summary>
    public event Action? SceneLoaded;

    public static SceneLoader Current => Application.Current.Scenes;

    public string ActiveName { get; private set; } = "";

    /// <summary>The active scene's place in the project's list of scenes, or -1.</summary>
    public int ActiveIndex => assets.Project.Scenes.IndexOf(ActiveName);

    public void Load(int index) => Load(assets.Project.Scenes[index]);

    public void Load(string name) => _pending = new SceneLoad(name) { AllowActivation = true };

    public SceneLoad LoadInBackground(int index, bool allowActivation) =>
        LoadInBackground(assets.Project.Scenes[index], allowActivation);

    /// <summary>Reads the scene on another thread. It activates at the end of the first frame in which that is allowed.</summary>
    public SceneLoad LoadInBackground(string name, bool allowActivation) =>
        _pending = new SceneLoad(name) { AllowActivation = allowActivation, Reading = assets.Prefetch<Template>(name) };

    internal void ActivatePending()
    {
        if (_pending is not { AllowActivation: true } load)
        {
            return;
        }

        // Read first: a broken scene file must not cost the scene that is running.
        _pending = null;
        _active = load.Reading?.Result ?? assets.Load<Template>(load.Name);
        load.Reading = null;
        world.DestroyRoots(kept: false);
        ActiveName = load.Name;
        _active.Instantiate();
        SceneLoaded?.Invoke();
    }
}

public sealed class SceneLoad(string name)
{
    public string Name => name;
    public bool AllowActivation { get; set; }

    internal Task<Template?>? Reading { get; set; }
}
