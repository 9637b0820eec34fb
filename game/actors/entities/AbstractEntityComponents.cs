namespace HushPatrol.Game.Actors.Entities;

/// <summary>An entity's parts, by the short name of the type under which each was declared.</summary>
public abstract class AbstractEntityComponents
{
    private Dictionary<string, object?> InnerComponents { get; } = [];

    /// <summary>Fills the table. Runs once, before <see cref="Initialize"/>.</summary>
    public abstract AbstractEntityComponents Declare(AbstractEntity entity);

    /// <summary>Initialises the parts in the entity's own order.</summary>
    public abstract AbstractEntityComponents Initialize(AbstractEntity entity);

    /// <summary>Null for an optional part that is absent; null and a warning for one that was never declared.</summary>
    public virtual T? Select<T>(string id = "")
        where T : class => IsDeclared<T>(id, out var part) ? part as T : null;

    /// <summary>Selects a part that the caller can't do without.</summary>
    public T Get<T>()
        where T : class => Select<T>() ?? throw new InvalidOperationException($"The entity has no {typeof(T).Name}");

    /// <summary>Replaces a declared part.</summary>
    public void Set<T>(T part, string id = "")
        where T : class
    {
        if (IsDeclared<T>(id, out _))
        {
            InnerComponents[typeof(T).Name + id] = part;
        }
    }

    protected void Add<T>(T? part)
        where T : class => InnerComponents.Add(typeof(T).Name, part);

    // Parts are looked up on every step, so the one lookup also gives the part.
    private bool IsDeclared<T>(string id, out object? part)
    {
        var isDeclared = InnerComponents.TryGetValue(typeof(T).Name + id, out part);
        if (!isDeclared)
        {
            Log.Warning($"{typeof(T).Name} is not declared");
        }

        return isDeclared;
    }
}

/// <summary>The table of an entity that has no parts.</summary>
public sealed class DefaultEntityComponents : AbstractEntityComponents
{
    public override AbstractEntityComponents Declare(AbstractEntity entity) => this;

    public override AbstractEntityComponents Initialize(AbstractEntity entity) => this;

    public override T? Select<T>(string id = "")
        where T : class => null;
}
