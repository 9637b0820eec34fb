namespace HushPatrol.Engine.Scenes;

/// <summary>A named place in the scene tree that carries components.</summary>
public sealed class SceneObject : IMortal
{
    private readonly List<Component> _components = [];
    private int _layer;
    private ulong _marks;
    private bool _isKeptRoot;

    /// <summary>The object is dormant, and wakes nothing, until it enters the world.</summary>
    internal SceneObject(string name, Transform transform)
    {
        Name = name;
        Transform = transform;
        Attach(transform);
    }

    public string Name { get; set; }
    public Transform Transform { get; }
    public IReadOnlyList<Component> Components => _components;
    public bool IsDestroyed { get; private set; }
    public bool IsKept => Transform.Parent?.SceneObject.IsKept ?? _isKeptRoot;

    /// <summary>The engine tag: one free word by which queries tell objects apart.</summary>
    public string Tag { get; set; } = "";

    /// <summary>
    /// Bits that the game may give the object, so that a query's filter can tell what it is without searching its components.
    /// </summary>
    public ulong Marks
    {
        get => _marks;
        set
        {
            var added = value & ~_marks;
            _marks = value;
            if (added != 0)
            {
                foreach (var component in _components)
                {
                    component.NotifyMarksAdded();
                }
            }
        }
    }

    /// <summary>The object's own switch.</summary>
    public bool IsActiveSelf { get; private set; } = true;

    /// <summary>In the world, with its own switch and those of all its ancestors on.</summary>
    public bool IsActive { get; private set; }

    /// <summary>An index of <see cref="Layers"/>.</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            _layer = value;
            foreach (var component in _components)
            {
                component.NotifyLayerChanged();
            }
        }
    }

    internal bool IsInWorld { get; private set; }

    /// <summary>The template whose pool this object goes back to.</summary>
    internal Template? PoolOrigin { get; set; }

    public static SceneObject Create(string name, Transform? parent = null) =>
        new SceneObject(name, new Transform()).Enter(parent);

    /// <summary>Creates an object whose transform is a <see cref="RectTransform"/>.</summary>
    public static SceneObject CreateRect(string name, Transform? parent = null) =>
        new SceneObject(name, new RectTransform()).Enter(parent);

    public void SetActive(bool active)
    {
        IsActiveSelf = active;
        RefreshActivity();
    }

    /// <summary>Adds a component; <paramref name="setUp"/> runs before it wakes.</summary>
    public T Add<T>(Action<T>? setUp = null)
        where T : Component, new()
    {
        var component = new T();
        Attach(component);
        setUp?.Invoke(component);
        component.Refresh();
        return component;
    }

    /// <summary>The first component of a class or interface, or null.</summary>
    public T? Find<T>()
        where T : class
    {
        foreach (var component in _components)
        {
            if (component is T found)
            {
                return found;
            }
        }

        return null;
    }

    /// <exception cref="InvalidOperationException">The object has no such component.</exception>
    public T Get<T>()
        where T : class => Find<T>() ?? throw new InvalidOperationException($"{this} has no {typeof(T).Name}");

    /// <summary>The nearest such component on this object or above it.</summary>
    public T? FindInParents<T>()
        where T : class => Find<T>() ?? Transform.Parent?.SceneObject.FindInParents<T>();

    /// <summary>The first such component on this object or below it, in tree order.</summary>
    public T? FindInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var found = Find<T>();
        for (var i = 0; found is null && i < Transform.Children.Count; i++)
        {
            var child = Transform.Children[i].SceneObject;
            found = includeInactive || child.IsActiveSelf ? child.FindInChildren<T>(includeInactive) : null;
        }

        return found;
    }

    /// <summary>Every such component on this object and below it, in tree order.</summary>
    public List<T> FindAllInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        Collect(found, includeInactive);
        return found;
    }

    /// <summary>Takes the object out from under its parent and lets it outlive scene loads.</summary>
    public void KeepAcrossScenes()
    {
        Transform.SetParent(null, keepWorldPose: true);
        _isKeptRoot = true;
    }

    /// <summary>Destroys the object and all below it, at the frame's end.</summary>
    public void Destroy() => Application.Current.World.DestroyLater(this);

    public override string ToString() => Transform.Parent is { } parent ? $"{parent.SceneObject}/{Name}" : Name;

    internal void Attach(Component component)
    {
        component.SceneObject = this;
        _components.Add(component);
    }

    internal void Detach(Component component) => _components.Remove(component);

    internal SceneObject Enter(Transform? parent)
    {
        Transform.SetParent(parent);
        if (parent is null)
        {
            IsInWorld = true;
            Application.Current.World.AddRoot(this);
            RefreshActivity();
        }

        return this;
    }

    internal void OnParentChanged(Transform? oldParent)
    {
        _isKeptRoot = false;
        if (IsInWorld && oldParent is null)
        {
            Application.Current.World.RemoveRoot(this);
        }

        if (IsInWorld && Transform.Parent is null)
        {
            Application.Current.World.AddRoot(this);
        }

        if (Transform.Parent is { SceneObject.IsInWorld: true } && !IsInWorld)
        {
            MarkInWorld();
        }

        RefreshActivity();
    }

    internal void Collect<T>(List<T> found, bool includeInactive)
        where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
            {
                found.Add(match);
            }
        }

        for (var i = 0; i < Transform.Children.Count; i++)
        {
            if (Transform.Children[i].SceneObject is var child && (includeInactive || child.IsActiveSelf))
            {
                child.Collect(found, includeInactive);
            }
        }
    }

    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        IsActive = false;
        IsInWorld = false;
    }

    private void MarkInWorld()
    {
        IsInWorld = true;
        for (var i = 0; i < Transform.Children.Count; i++)
        {
            Transform.Children[i].SceneObject.MarkInWorld();
        }
    }

    private void RefreshActivity()
    {
        var active = IsInWorld && IsActiveSelf && (Transform.Parent?.SceneObject.IsActive ?? true);
        if (active != IsActive)
        {
            // The whole subtree changes state before any callback runs, so that callbacks see a consistent tree.
            SpreadActivity(active);
            Application.Current.World.RefreshComponents(this);
        }
    }

    private void SpreadActivity(bool active)
    {
        IsActive = active;
        IsInWorld = true;
        for (var i = 0; i < Transform.Children.Count; i++)
        {
            var child = Transform.Children[i].SceneObject;
            child.SpreadActivity(active && child.IsActiveSelf);
        }
    }
}
