namespace HushPatrol.Engine.Rendering;

/// <summary>Something that cameras draw while it is live.</summary>
public abstract class Renderer : Component
{
    private Material? _shared;
    private Material? _own;

    /// <summary>The material as it is drawn, possibly shared with others; null draws plainly lit.</summary>
    [Authored("material")]
    public Material? SharedMaterial
    {
        get => _own ?? _shared;
        set => (_shared, _own) = (value, null);
    }

    /// <summary>This renderer's own copy of its material, made on first use, for changing.</summary>
    public Material Material => _own ??= (_shared ?? new Material()).CopyFor(this);

    /// <summary>Among transparent things, higher orders are drawn later whatever their depth.</summary>
    [Authored]
    public int SortingOrder { get; set; }

    /// <summary>Drops its own copy, and with it every change made through <see cref="Material"/>.</summary>
    public void RevertMaterial() => _own = null;

    protected override void OnEnable() => Application.Current.RenderList.Renderers.Add(this);

    protected override void OnDisable() => Application.Current.RenderList.Renderers.Remove(this);
}

/// <summary>What there is to draw. The host reads it after each frame.</summary>
public sealed class RenderList
{
    public List<Renderer> Renderers { get; } = [];
    public List<Camera> Cameras { get; } = [];
    public List<Light> Lights { get; } = [];
}
