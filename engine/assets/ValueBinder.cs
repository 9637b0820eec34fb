/*
 * Compiles data nodes into delegates that fill in components, records and assets. BindMembers
 * pairs a map's keys with a type's members and calls Bind for the values; Bind has Plan choose by
 * type, and lists, dictionaries and records come back to Bind or BindMembers for their parts. A
 * value that fails is recorded in the problems and replaced by a null plan, so the owner of the
 * problems must check them before running the result. Constants, assets among them, are shared
 * between instances, while collections and records with members are made anew at each run.
 */
using System.Collections;
using HushPatrol.Engine.Rendering;

namespace HushPatrol.Engine.Assets;

/// <summary>Makes one instance's value of a field, given that instance's objects in tree order.</summary>
internal delegate object? ValuePlan(SceneObject[] objects);

/// <summary>Sets one instance's fields of a component or record.</summary>
internal delegate void FillPlan(object target, SceneObject[] objects);

/// <summary>
/// Turns data into plans for fields. All checking and parsing happens here, once; running a plan only copies and can't fail.
/// </summary>
/// <param name="scope">The object whose fields are bound; null in an asset, which can't refer to objects.</param>
internal sealed class ValueBinder(AssetLibrary library, Problems problems, ObjectOutline? scope)
{
    /// <summary>
    /// The key serves only to name the field in messages.
    /// </summary>
    public ValuePlan Bind(Type type, DataNode node, string key)
    {
        try
        {
            var plan = Plan(Nullable.GetUnderlyingType(type) ?? type, node, key);
            if (type == typeof(MeshSource) || type == typeof(Sprite))
            {
                // An asset's plan is a constant that needs no objects, so it can be run here.
                library.NoteDrawable((Asset)plan([])!);
            }

            return plan;
        }
        catch (ContentException exception)
        {
            foreach (var problem in exception.Problems)
            {
                // The key is put before problems at this node's own place; others already point
                // elsewhere. Locations compare by file and line, so a nested value on the same
                // line gets the key too.
                problems.Add(problem.Location, problem.Location == node.Location ? $"{key}: {problem.Message}" : problem.Message);
            }

            return Constant(null);
        }
    }

    public FillPlan BindMembers(Type type, DataMap map)
    {
        var members = library.Members.Of(type);
        static bool Matches(AuthoredMember member, DataEntry entry) =>
            member.Key.Equals(entry.Key.Text, StringComparison.OrdinalIgnoreCase);

        foreach (var (key, _) in map.Entries.Where(entry => !members.Any(member => Matches(member, entry))))
        {
            problems.Add(
                key.Location, $"{key.Text}: unknown key; {type.Name} has {string.Join(", ", members.Select(m => m.Key))}");
        }

        var steps = new List<(AuthoredMember Member, ValuePlan Value)>();
        foreach (var member in members)
        {
            // YamlReader tells "Speed" from "speed" but members don't, so both may be present and
            // the later one wins. A null counts as not written: the member keeps its default, or
            // is reported if required. A null with a tag does count, because the tag names a kind.
            if (map.Entries.LastOrDefault(entry => Matches(member, entry)).Value is { } node
                && (!node.IsNull || node.Tag is not null))
            {
                steps.Add((member, Bind(member.Type, node, member.Key)));
            }
            else if (member.IsRequired)
            {
                problems.Add(map.Location, $"{member.Key}: {type.Name} requires it");
            }
        }

        return (target, objects) =>
        {
            (target as ILocated)?.AuthoredAt = map.Location;
            foreach (var (member, value) in steps)
            {
                member.Set(target, value(objects));
            }
        };
    }

    private static ValuePlan Constant(object? value) => _ => value;

    private ValuePlan Plan(Type type, DataNode node, string key)
    {
        // A node may carry a finished object instead of text; it is used as it is if the type
        // fits, and shared by the instances.
        if (node is DataValue { Value: var ready })
        {
            return type.IsInstanceOfType(ready) ? Constant(ready) : throw node.Error($"expected a {type.Name}");
        }

        if (ScalarReader.TryRead(type, node, library, out var value))
        {
            return Constant(value);
        }

        if (type.IsArray)
        {
            return PlanList(type.GetElementType()!, node, key, asArray: true);
        }

        var generic = type.IsGenericType ? type.GetGenericTypeDefinition() : null;
        if (generic == typeof(List<>) || generic == typeof(IReadOnlyList<>))
        {
            return PlanList(type.GenericTypeArguments[0], node, key, asArray: false);
        }

        if (generic == typeof(Dictionary<,>) || generic == typeof(IReadOnlyDictionary<,>))
        {
            return PlanDictionary(type.GenericTypeArguments, node.AsMap());
        }

        if (generic == typeof(Template<>))
        {
            return Constant(ReadTypedTemplate(type, node));
        }

        if (type.IsAssignableTo(typeof(Asset)))
        {
            // An untagged single value is a resource path. Anything else is an asset written in
            // place, which is built once here and not once for each instance.
            return Constant(
                node is DataScalar { Tag: null } path ? library.Load(path.Text, type, node.Location) : ReadAsset(type, node));
        }

        // An interface field can take an object or a record. An untagged single value is read as a
        // reference; otherwise the node needs a tag, since KindOf refuses an interface, which
        // counts as abstract.
        var isReference = type == typeof(SceneObject) || type.IsAssignableTo(typeof(Component))
            || (type.IsInterface && node is DataScalar { Tag: null });
        return isReference
            ? (scope ?? throw node.Error("an asset can't refer to an object")).PlanReference(type, node)
            : PlanRecord(KindOf(type, node), node);
    }

    private Type KindOf(Type type, DataNode node) =>
        node.Tag is { } tag ? library.Kinds.Resolve(tag, type, node)
        : type.IsAbstract ? throw node.Error($"say which kind of {type.Name} this is with a tag")
        : type;

    private ValuePlan PlanRecord(Type kind, DataNode node)
    {
        // Tried again because a tag may have turned an abstract type into a kind with its own
        // notation, which Plan couldn't know.
        if (ScalarReader.TryRead(kind, node, library, out var value))
        {
            return Constant(value);
        }

        var fill = BindMembers(kind, node.AsMap());
        return objects =>
        {
            var record = AuthoredMembers.Create(kind);
            fill(record, objects);
            return record;
        };
    }

    private Asset ReadAsset(Type type, DataNode node)
    {
        // Separate problems let this asset stop at its own mistakes, before it is created from
        // null plans, without being stopped by earlier ones elsewhere. What is thrown is added to
        // the shared problems by Bind.
        var own = new Problems();
        var plan = new ValueBinder(library, own, scope: null).PlanRecord(KindOf(type, node), node);
        own.ThrowIfAny();
        var asset = (Asset)plan([])!;
        // Set before NotifyLoaded, because checks made on loading, like AudioClip's, report at
        // this location.
        asset.AuthoredAt = node.Location;
        asset.NotifyLoaded(own);
        own.ThrowIfAny();
        return asset;
    }

    private object ReadTypedTemplate(Type type, DataNode node)
    {
        var template = (Template)library.Load(node.AsText(), typeof(Template), node.Location);
        var root = type.GenericTypeArguments[0];

        // A template that is still being compiled is part of a cycle; it is tested when it is first instantiated.
        return template.Plan?.RootHas(root) ?? true
            ? Activator.CreateInstance(type, template)!
            : throw node.Error($"the root of '{template.Path}' has no {root.Name}");
    }

    private ValuePlan PlanList(Type itemType, DataNode node, string key, bool asArray)
    {
        // ToArray binds the items now, so their problems are found while compiling and not when an
        // instance is built.
        var items = node.AsList().Select(item => Bind(itemType, item, key)).ToArray();
        var listType = typeof(List<>).MakeGenericType(itemType);
        return objects =>
        {
            var array = Array.CreateInstance(itemType, items.Length);
            for (var i = 0; i < items.Length; i++)
            {
                array.SetValue(items[i](objects), i);
            }

            // The list's constructor copies the array, so each run gives a list of its own, also
            // for an IReadOnlyList field.
            return asArray ? array : Activator.CreateInstance(listType, [array]);
        };
    }

    private ValuePlan PlanDictionary(Type[] arguments, DataMap map)
    {
        // Problems in an entry are reported under the entry's own key and not the field's, which
        // is why no key is passed in.
        var entries = map.Entries
            .Select(entry => (
                Key: Bind(arguments[0], entry.Key, entry.Key.Text),
                Value: Bind(arguments[1], entry.Value, entry.Key.Text)))
            .ToArray();
        var dictionaryType = typeof(Dictionary<,>).MakeGenericType(arguments);
        return objects =>
        {
            var dictionary = (IDictionary)Activator.CreateInstance(dictionaryType)!;
            foreach (var (key, value) in entries)
            {
                // The indexer overwrites where Add would throw: different texts may read as equal
                // keys, as "top-left" and "TopLeft" do for an enum, and then the later entry wins.
                dictionary[key(objects)!] = value(objects);
            }

            return dictionary;
        };
    }
}
