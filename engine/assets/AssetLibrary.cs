using System.Reflection;
using HushPatrol.Engine.Rendering;

namespace HushPatrol.Engine.Assets;

/// <summary>
/// Loads assets and templates by resource path, with all that they refer to, on any thread. Each is shared for as long as
/// somebody holds it; one that nobody holds may be let go, and is then made again from its parsed file.
/// </summary>
public sealed class AssetLibrary
{
    private readonly Lock _gate = new();
    private readonly WeakCache<Asset> _assets = new();
    private readonly WeakCache<Template> _templates = new();
    private readonly HashSet<string> _loading = [];

    /// <param name="assemblies">Where kinds are looked for, besides the engine.</param>
    public AssetLibrary(ResourceFiles files, IEnumerable<Assembly> assemblies)
    {
        Files = files;
        Kinds = new KindRegistry(assemblies.Prepend(typeof(AssetLibrary).Assembly));
        Project = Load<ProjectSettings>(ProjectSettings.ResourcePath);
    }

    /// <summary>
    /// A file names a mesh or a sprite to show. Raised on the thread that loads the file, perhaps many times for one.
    /// </summary>
    public event Action<Asset>? DrawableReferred;

    public static AssetLibrary Current => Application.Current.Assets;

    public ResourceFiles Files { get; }
    public ProjectSettings Project { get; }

    internal KindRegistry Kinds { get; }
    internal AuthoredMembers Members { get; } = new();

    /// <exception cref="ContentException">The file is missing, of another kind, or has errors.</exception>
    public T Load<T>(string path)
        where T : Asset => (T)Load(path, typeof(T), new SourceLocation(path, 0));

    /// <summary>As <see cref="Load{T}"/>, but null when there is no such file.</summary>
    public T? Find<T>(string path)
        where T : Asset => Files.Find(path) is null ? null : Load<T>(path);

    /// <summary>
    /// Reads on another thread and calls back on the main loop: always on the next frame, waiting for the thread if need be,
    /// so that the speed of the disk never changes the game. A missing or broken file gives null; a broken one is logged.
    /// </summary>
    public void LoadInBackground<T>(string path, Action<T?> loaded)
        where T : Asset
    {
        var prefetch = Prefetch<T>(path);
        var frame = GameTime.Frame;
        TimerHandle? poll = null;
        poll = Timers.Every(0, 0, Deliver, TimeBase.Unscaled);

        void Deliver()
        {
            if (GameTime.Frame > frame)
            {
                poll!.Dispose();
                T? asset = null;
                Log.Guard(() => asset = prefetch.Result ?? Find<T>(path));
                loaded(asset);
            }
        }
    }

    /// <summary>
    /// Loads on another thread; hold the task, and a later load finds the work done. That load reports any errors.
    /// </summary>
    public Task<T?> Prefetch<T>(string path)
        where T : Asset => Task.Run(() =>
    {
        T? asset = null;
        new Problems().Gather(() => asset = Load<T>(path));
        return asset;
    });

    /// <summary>Forgets an asset. Those who hold it keep it, and the next load makes a new one from the parsed file.</summary>
    public void Unload(string path) => _assets.Remove(path);

    /// <summary>
    /// Binds loose data, such as part of an asset with a notation of its own, as a field of that type would be.
    /// </summary>
    public T Read<T>(DataNode node)
    {
        lock (_gate)
        {
            var problems = new Problems();
            var plan = new ValueBinder(this, problems, scope: null).Bind(typeof(T), node, typeof(T).Name);
            problems.ThrowIfAny();
            return (T)plan([])!;
        }
    }

    internal void NoteDrawable(Asset drawable) => DrawableReferred?.Invoke(drawable);

    internal Asset Load(string path, Type expected, SourceLocation askedAt)
    {
        // What is loaded already must not wait for another thread's long load.
        var ready = _templates.Find(path) is { Plan: not null } template && expected == typeof(Template)
            ? template
            : _assets.Find(path);
        if (expected.IsInstanceOfType(ready))
        {
            return ready;
        }

        lock (_gate)
        {
            var file = Files.Find(path) ?? throw new ContentException(new Problem(askedAt, $"there is no resource '{path}'"));
            var asset = file.IsYaml && (file.Root.Tag is null || expected == typeof(Template))
                ? LoadTemplate(path, askedAt)
                : LoadAsset(path, file, askedAt);
            return expected.IsInstanceOfType(asset)
                ? asset
                : throw new ContentException(
                    new Problem(askedAt, $"'{path}' is a {asset.GetType().Name}, not a {expected.Name}"));
        }
    }

    private Template LoadTemplate(string path, SourceLocation askedAt)
    {
        if (_templates.Find(path) is not { } template)
        {
            // Listed before it is compiled, so that templates may refer to each other.
            template = _templates.Add(path, new Template { Path = path, AuthoredAt = Files.Find(path)!.Root.Location });
            try
            {
                template.Plan = TemplatePlan.Compile(this, path, askedAt);
            }
            catch
            {
                _templates.Remove(path);
                throw;
            }
        }

        return template;
    }

    private Asset LoadAsset(string path, ResourceFile file, SourceLocation askedAt)
    {
        if (_assets.Find(path) is { } asset)
        {
            return asset;
        }

        if (!_loading.Add(path))
        {
            throw new ContentException(new Problem(askedAt, $"'{path}' contains itself"));
        }

        try
        {
            asset = file.IsYaml ? Read<Asset>(file.Root) : VectorSprite.Read(file);
            asset.Path = path;
            return _assets.Add(path, asset);
        }
        finally
        {
            _loading.Remove(path);
        }
    }
}
