namespace HushPatrol.Engine.Scenes;

/// <summary>
/// A behaviour or property of a <see cref="SceneObject"/>. It wakes when its object is first active, with its authored
/// fields set. To be called on frames it implements <see cref="IFrameStep"/>, <see cref="IPhysicsStep"/> or
/// <see cref="ILateStep"/>. An exception in any of its callbacks is logged and the loop goes on.
/// </summary>
public abstract class Component : IMortal, ILocated
{
    private const int FewestOwnedWorthPruning = 8;

    private bool _enabled = true;
    private bool _isAwake;
    private bool _isDying;
    private List<IDisposable>? _owned;

    public SceneObject SceneObject { get; internal set; } = null!;
    public Transform Transform => SceneObject.Transform;
    public SourceLocation AuthoredAt { get; set; }
    public bool IsDestroyed { get; private set; }
    public bool IsKept => SceneObject.IsKept;

    /// <summary>Awake, enabled and on an active object.</summary>
    public bool IsLive { get; private set; }

    /// <summary>Lower orders wake, and have their first frame, before higher ones.</summary>
    public virtual int Order => 0;

    [Authored]
    public bool Enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            Refresh();
        }
    }

    internal bool HadFirstFrame { get; private set; }

    /// <summary>Removes this component alone, at the frame's end.</summary>
    public void Destroy() => Application.Current.World.DestroyLater(this);

    public override string ToString() => $"{GetType().Name} of {SceneObject}";

    protected virtual void OnWake()
    {
    }

    /// <summary>Runs each time the component becomes live.</summary>
    protected virtual void OnEnable()
    {
    }

    /// <summary>
    /// Runs once, at the start of the first frame in which the component is live; not again on reuse from the pool.
    /// </summary>
    protected virtual void OnFirstFrame()
    {
    }

    protected virtual void OnDisable()
    {
    }

    /// <summary>Runs only on a component that has woken.</summary>
    protected virtual void OnDestroy()
    {
    }

    protected virtual void OnLayerChanged()
    {
    }

    private protected virtual void OnMarksAdded()
    {
    }

    internal void Own(IDisposable disposable)
    {
        _owned ??= [];
        if (_owned.Count >= FewestOwnedWorthPruning && _owned.Count == _owned.Capacity)
        {
            _owned.RemoveAll(static owned => owned is TimerHandle { IsRunning: false });
        }

        _owned.Add(disposable);
    }

    /// <summary>Delivers whichever callbacks the object's state now calls for. Any of them may change that state again.</summary>
    internal void Refresh()
    {
        if (!_isAwake && SceneObject.IsActive && !_isDying)
        {
            _isAwake = true;
            Log.Guard(static c => c.OnWake(), this);
        }

        var shouldLive = _enabled && SceneObject.IsActive && !_isDying;
        if (shouldLive == IsLive)
        {
            return;
        }

        IsLive = shouldLive;
        if (shouldLive)
        {
            Application.Current.World.Schedule(this);
            Log.Guard(static c => c.OnEnable(), this);
        }
        else
        {
            Log.Guard(static c => c.OnDisable(), this);
        }
    }

    internal void RunFirstFrame()
    {
        HadFirstFrame = true;
        Log.Guard(static c => c.OnFirstFrame(), this);
    }

    internal void NotifyLayerChanged() => OnLayerChanged();

    internal void NotifyMarksAdded() => OnMarksAdded();

    internal void DestroyNow()
    {
        if (_isDying)
        {
            return;
        }

        _isDying = true;
        Refresh();
        if (_isAwake)
        {
            Log.Guard(static c => c.OnDestroy(), this);
        }

        for (var i = 0; i < _owned?.Count; i++)
        {
            Log.Guard(static owned => owned.Dispose(), _owned[i]);
        }

        _owned = null;
        IsDestroyed = true;
    }
}
