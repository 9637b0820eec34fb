/*
 * Expands a template file into a tree of outlines, before values are bound to fields. ExpandFile
 * fills in the parameters and passes the map to Expand, which starts from a nested template's
 * outline, by way of ExpandFile again, or from an empty object, and then applies the map's entries
 * on top. Mistakes in entries are gathered in the shared problems so that the rest is still read.
 * The tree may therefore be incomplete, and the caller must check the problems before relying on
 * it.
 */
namespace HushPatrol.Engine.Assets;

/// <summary>Works nested templates, their arguments and their overrides into one tree of outlines.</summary>
internal sealed class TemplateExpander(AssetLibrary library, Problems problems)
{
    private const string Remove = "remove";

    /// <summary>
    /// Paths whose ExpandFile call is still running. A template may thus appear twice side by side,
    /// but not within itself.
    /// </summary>
    private readonly HashSet<string> _expanding = [];

    public ObjectOutline ExpandFile(string path, DataMap? arguments, SourceLocation askedAt)
    {
        if (library.Files.Find(path) is not { IsYaml: true } file)
        {
            throw new ContentException(new Problem(askedAt, $"there is no template '{path}'"));
        }

        if (!_expanding.Add(path))
        {
            throw new ContentException(new Problem(askedAt, $"'{path}' contains itself"));
        }

        try
        {
            // A tagged root is an asset and not an object's map, so it is loaded and asked to
            // describe itself as one.
            var root = file.Root.Tag is null ? file.Root.AsMap() : Describe(path, askedAt);
            // "partial" is a mark for TemplateParameters.IsIncomplete; left in, it would fail in
            // ApplyEntry as an unknown key.
            var outline = Expand(TemplateParameters.Apply(root.Without("partial"), arguments, askedAt));
            // A file that gives no name is called after the last part of its path, "props/crate"
            // becoming "crate", even when the template it builds on has a name.
            outline.Name = root["name"] is null ? Path.GetFileName(path) : outline.Name;
            return outline;
        }
        finally
        {
            // Must run on failure too, or the next use of this template would be reported as a
            // cycle.
            _expanding.Remove(path);
        }
    }

    private DataMap Describe(string path, SourceLocation askedAt) =>
        (library.Load(path, typeof(Asset), askedAt) as IObjectSource)?.Describe()
        ?? throw new ContentException(new Problem(askedAt, $"'{path}' is not a template"));

    private ObjectOutline Expand(DataMap map)
    {
        var outline = map["template"] is { } template
            ? ExpandFile(template.AsText(), map["with"]?.AsMap(), template.Location)
            : new ObjectOutline("Object", map.Location);
        // Without "template" the map stays whole, so a stray "with" reaches ApplyEntry and is
        // reported as an unknown key.
        Apply(outline, map["template"] is null ? map : map.Without("template", "with"));
        return outline;
    }

    private void Apply(ObjectOutline outline, DataMap map)
    {
        foreach (var entry in map.Entries)
        {
            // Gathered entry by entry, so one bad entry doesn't hide mistakes in those after it.
            problems.Gather(() => ApplyEntry(outline, entry));
        }
    }

    private void ApplyEntry(ObjectOutline outline, DataEntry entry)
    {
        var (key, value) = entry;
        switch (key.Text)
        {
            case "name":
                outline.Name = value.AsText();
                break;
            case "rect":
                outline.Properties = outline.Properties.Merge(new DataMap([new DataEntry(key, value.AsMap())], key.Location));
                break;
            case "active" or "layer" or "tag" or "position" or "rotation" or "scale":
                outline.Properties = outline.Properties.Merge(new DataMap([entry], key.Location));
                break;
            case "children":
                AddChildren(outline, value);
                break;
            case "overrides":
                // Entries apply in the order of the map, so overrides reach what the nested
                // template brought and children listed before them, but not children listed after.
                foreach (var change in value.AsMap().Entries)
                {
                    problems.Gather(() => Override(outline, change));
                }

                break;
            case [var first, ..] when char.IsUpper(first):
                ApplyComponent(outline, entry);
                break;
            default:
                throw key.Error($"{key.Text}: unknown key; an object has name, active, layer, tag, position, rotation, scale, "
                    + "rect, template, with, overrides, children, and components, which start with a capital");
        }
    }

    private void ApplyComponent(ObjectOutline outline, DataEntry entry)
    {
        var (key, value) = entry;
        // The whole key is compared, suffix included: "Door#2" is a second component beside
        // "Door", and both resolve to the kind "Door" below. The suffix also lets a later override
        // pick one of the two.
        var index = outline.Components.FindIndex(component => component.Key == key.Text);
        if (value is DataScalar { Text: Remove })
        {
            outline.Components.RemoveAt(index >= 0 ? index : throw key.Error($"there is no {key.Text} to remove"));
        }
        else if (index >= 0)
        {
            outline.Components[index] =
                outline.Components[index] with { Fields = outline.Components[index].Fields.Merge(value.AsMap()) };
        }
        else
        {
            var kind = library.Kinds.Resolve(key.Text.Split('#')[0], typeof(Component), key);
            outline.Components.Add(new ComponentOutline(key.Text, kind, value.AsMap()));
        }
    }

    private void AddChildren(ObjectOutline parent, DataNode children)
    {
        var entries = children is DataList list
            ? list.Select(child => (Name: (DataScalar?)null, Node: child))
            : children.AsMap().Entries.Select(entry => ((DataScalar?)entry.Key, entry.Value));
        foreach (var (name, node) in entries)
        {
            problems.Gather(() =>
            {
                // A child keyed by name may clash with one inherited from the nested template,
                // which is refused here. Children from a list have no key and skip this test, so
                // they may share a name.
                if (name is not null && parent.Children.Exists(child => child.Name == name.Text))
                {
                    throw name.Error($"'{parent.Name}' already has a child '{name.Text}'; change it under overrides");
                }

                var child = Expand(node.AsMap());
                // The key wins over a name given inside the child or by its template.
                child.Name = name?.Text ?? child.Name;
                child.Parent = parent;
                parent.Children.Add(child);
            });
        }
    }

    private void Override(ObjectOutline root, DataEntry change)
    {
        var target = root.FindBelow(change.Key.Text.Split('/'), change.Key)
            ?? throw change.Key.Error($"'{root.Name}' has no object '{change.Key.Text}' to override");
        if (change.Value is DataScalar { Text: Remove })
        {
            // Whatever hangs below the target leaves the tree with it.
            target.Parent!.Children.Remove(target);
        }
        else
        {
            Apply(target, change.Value.AsMap());
        }
    }
}
