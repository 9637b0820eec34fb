namespace HushPatrol.Game.Foundation.Configs;

/// <summary>A config of which there is one, at "ScriptableObjects/" + its class's name, loaded while it has users.</summary>
public abstract class LoadableScriptableObject<T> : Asset
    where T : LoadableScriptableObject<T>
{
    public const string ResourcePath = "ScriptableObjects/";

    private static readonly string AssetPath = ResourcePath + typeof(T).Name;

    private static Usage State => PerApplication<Usage>.Value;

    /// <summary>Counts one more user, who should call <see cref="Release"/> when done.</summary>
    /// <param name="canBeReleased">False makes every release do nothing, until a later call passes true.</param>
    /// <exception cref="FileLoadException">There is no such asset.</exception>
    public static T GetInstance(bool canBeReleased = true)
    {
        var state = State;
        state.IsNotReleasable = !canBeReleased;
        state.ReferenceCount++;
        return state.CachedInstance ??= AssetLibrary.Current.Find<T>(AssetPath)
            ?? throw new FileLoadException($"Can not load <SO> with type:[{typeof(T).Name}] by resource path:[{AssetPath}]");
    }

    /// <summary>Takes the config, reads from it and releases it. What was read stays valid.</summary>
    public static TResult Read<TResult>(Func<T, TResult> read)
    {
        var config = GetInstance();
        try
        {
            return read(config);
        }
        finally
        {
            config.Release();
        }
    }

    public static void ReleaseInstance()
    {
        if (!State.IsNotReleasable && --State.ReferenceCount <= 0)
        {
            Unload();
        }
    }

    public static void ClearAllReferences()
    {
        if (!State.IsNotReleasable)
        {
            State.ReferenceCount = 0;
            Unload();
        }
    }

    public void Release() => ReleaseInstance();

    // Only let go: the library keeps no config that nobody holds, and one that the preloader holds must not be made again
    // from its file by the next user, which for the weapon catalogue took longer than all else in setting up a stage.
    private static void Unload() => State.CachedInstance = null;

    private sealed class Usage
    {
        public T? CachedInstance { get; set; }

        public int ReferenceCount { get; set; }

        public bool IsNotReleasable { get; set; }
    }
}
