namespace HushPatrol.Engine.Assets;

/// <summary>One object of a template, with its nested templates and overrides already worked in.</summary>
internal sealed class ObjectOutline(string name, SourceLocation location)
{
    public string Name { get; set; } = name;
    public DataMap Properties { get; set; } = new([], location);
    public List<ComponentOutline> Components { get; } = [];
    public List<ObjectOutline> Children { get; } = [];
    public ObjectOutline? Parent { get; set; }

    /// <summary>The place in tree order; set by <see cref="Flatten"/>.</summary>
    public int Index { get; private set; }

    public List<ObjectOutline> Flatten(List<ObjectOutline>? into = null)
    {
        into ??= [];
        Index = into.Count;
        into.Add(this);
        Children.ForEach(child => child.Flatten(into));
        return into;
    }

    /// <summary>The transform, then the authored components.</summary>
    public IEnumerable<ComponentOutline> AllComponents()
    {
        var pose = Properties.Without("active", "layer", "tag", "rect");
        var transform = Properties["rect"] is { } rect
            ? new ComponentOutline("", typeof(RectTransform), pose.Merge(rect as DataMap ?? new DataMap([], rect.Location)))
            : new ComponentOutline("", typeof(Transform), pose);
        return Components.Prepend(transform);
    }

    /// <summary>Follows names separated by slashes; each is the shallowest descendant so named, or ".." for the parent.</summary>
    public ObjectOutline? FindBelow(IEnumerable<string> path, DataNode at) =>
        path.Aggregate((ObjectOutline?)this, (from, name) => name == ".." ? from?.Parent : from?.FindShallowest(name, at));

    /// <summary>
    /// Resolves a reference. "." is this object and ".." its parent. A name is looked for from here outward: this object
    /// and all below it, then its parent and all below that, and so on.
    /// </summary>
    public ValuePlan PlanReference(Type type, DataNode node)
    {
        var path = node.AsText().Split('/');
        var target = path[0] switch
        {
            "." => FindBelow(path.Skip(1), node),
            ".." => FindBelow(path, node),
            _ => FindNearest(path, node),
        } ?? throw node.Error($"there is no object '{node.AsText()}'");

        var index = target.Index;
        if (type == typeof(SceneObject))
        {
            return objects => objects[index];
        }

        var slot = target.AllComponents().ToList().FindIndex(component => type.IsAssignableFrom(component.Kind));
        return slot >= 0 ? objects => objects[index].Components[slot] : throw node.Error($"'{target.Name}' has no {type.Name}");
    }

    private ObjectOutline? FindNearest(string[] path, DataNode at) =>
        (Name == path[0] ? FindBelow(path.Skip(1), at) : null) ?? FindBelow(path, at) ?? Parent?.FindNearest(path, at);

    private ObjectOutline? FindShallowest(string name, DataNode at)
    {
        for (var level = Children; level.Count > 0; level = [.. level.SelectMany(outline => outline.Children)])
        {
            switch (level.FindAll(outline => outline.Name == name))
            {
                case [var only]:
                    return only;
                case [_, _, ..]:
                    throw at.Error($"several objects under '{Name}' are named '{name}'");
            }
        }

        return null;
    }
}

/// <param name="Key">The kind as written, with the suffix that tells two of one kind apart.</param>
internal sealed record ComponentOutline(string Key, Type Kind, DataMap Fields);
