using System.Reflection;
using HushPatrol.Engine.Rendering;

namespace HushPatrol.Engine.Assets;

/// <summary>Loads assets and templates by resource path, with all that they refer to, and keeps them.</summary>
public sealed class AssetLibrary
{
    private readonly Lock _gate = new();
    private readonly Dictionary<string, Asset> _assets = [];
    private readonly Dictionary<string, Template> _templates = [];
    private readonly HashSet<string> _loading = [];

    /// <param name="assemblies">Where kinds are looked for, besides the engine.</param>
    public AssetLibrary(ResourceFiles files, IEnumerable<Assembly> assemblies)
    {
        Files = files;
        Kinds = new KindRegistry(assemblies.Prepend(typeof(AssetLibrary).Assembly));
        Project = Load<ProjectSettings>(ProjectSettings.ResourcePath);
    }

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
        Prefetch(path);
        var frame = GameTime.Frame;
        TimerHandle? poll = null;
        poll = Timers.Every(0, 0, Deliver, TimeBase.Unscaled);

        void Deliver()
        {
            if (GameTime.Frame > frame)
            {
                poll!.Dispose();
                T? asset = null;
                Log.Guard(() => asset = Find<T>(path));
                loaded(asset);
            }
        }
    }

    /// <summary>Starts loading on another thread, so that a later load finds the work done. That load reports any errors.</summary>
    public void Prefetch(string path) => Task.Run(() => new Problems().Gather(() => Load<Asset>(path)));

    /// <summary>Forgets an asset. Those who hold it keep it, and the next load makes a new one from the parsed file.</summary>
    public void Unload(string path)
    {
        lock (_gate)
        {
            _assets.Remove(path);
            _templates.Remove(path);
        }
    }

    /// <summary>Binds loose data, such as part of an asset with a notation of its own, as a field of that type would be.</summary>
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

    internal Asset Load(string path, Type expected, SourceLocation askedAt)
    {
        lock (_gate)
        {
            var file = Files.Find(path) ?? throw new ContentException(new Problem(askedAt, $"there is no resource '{path}'"));
            var asset = file.IsYaml && (file.Root.Tag is null || expected == typeof(Template))
                ? LoadTemplate(path, askedAt)
                : LoadAsset(path, file, askedAt);
            return expected.IsInstanceOfType(asset)
                ? asset
                : throw new ContentException(new Problem(askedAt, $"'{path}' is a {asset.GetType().Name}, not a {expected.Name}"));
        }
    }

    private Template LoadTemplate(string path, SourceLocation askedAt)
    {
        if (!_templates.TryGetValue(path, out var template))
        {
            // Listed before it is compiled, so that templates may refer to each other.
            _templates[path] = template = new Template { Path = path, AuthoredAt = Files.Find(path)!.Root.Location };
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
        if (_assets.TryGetValue(path, out var asset))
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
            return _assets[path] = asset;
        }
        finally
        {
            _loading.Remove(path);
        }
    }
}
