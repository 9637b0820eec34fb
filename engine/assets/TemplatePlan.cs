/*
 * Compiles a template file once into a flat array of object plans, from which Build makes
 * instances. Compile expands and flattens the outlines, plans each object with a ValueBinder, and
 * throws if problems were gathered, so a finished plan comes from content that passed. The root is
 * first and parents precede their children. An object has the same index in the plans and in an
 * instance, which parent links and field plans rely on.
 */
namespace HushPatrol.Engine.Assets;

/// <summary>A template with everything parsed, checked and resolved: the recipe that instances are built from.</summary>
internal sealed class TemplatePlan
{
    private readonly ObjectPlan[] _objects;

    private TemplatePlan(ObjectPlan[] objects) => _objects = objects;

    public static TemplatePlan Compile(AssetLibrary library, string path, SourceLocation askedAt)
    {
        var problems = new Problems();
        var outlines = new TemplateExpander(library, problems).ExpandFile(path, arguments: null, askedAt).Flatten();
        // ToArray makes the planning happen now; left lazy, it would report its problems after
        // ThrowIfAny had looked.
        var objects = outlines.Select(outline => PlanObject(outline, library, problems)).ToArray();
        problems.ThrowIfAny();
        return new TemplatePlan(objects);
    }

    /// <summary>
    /// Base classes and interfaces of the root's components count too.
    /// </summary>
    public bool RootHas(Type type) => _objects[0].Kinds.Any(type.IsAssignableFrom);

    /// <summary>
    /// Builds a dormant instance. Every component exists before any field is set, so references may point anywhere.
    /// </summary>
    public SceneObject Build()
    {
        var objects = new SceneObject[_objects.Length];
        for (var i = 0; i < objects.Length; i++)
        {
            var plan = _objects[i];
            var transform = (Transform)AuthoredMembers.Create(plan.Kinds[0]);
            objects[i] = new SceneObject(plan.Name, transform) { Tag = plan.Tag, Layer = plan.Layer };
            objects[i].SetActive(plan.IsActive);
            // The parent is already built because it has a lower index; the root has -1.
            objects[i].Transform.SetParent(plan.Parent < 0 ? null : objects[plan.Parent].Transform);
            foreach (var kind in plan.Kinds.AsSpan(1))
            {
                objects[i].Attach((Component)AuthoredMembers.Create(kind));
            }
        }

        // Fills[j] was made for Kinds[j], so Components must list the transform first and then the
        // others in the order attached above.
        for (var i = 0; i < objects.Length; i++)
        {
            for (var j = 0; j < _objects[i].Fills.Length; j++)
            {
                _objects[i].Fills[j](objects[i].Components[j], objects);
            }
        }

        return objects[0];
    }

    private static ObjectPlan PlanObject(ObjectOutline outline, AssetLibrary library, Problems problems)
    {
        var binder = new ValueBinder(library, problems, outline);
        // These defaults stand if reading a property fails, so the components are still planned
        // and their problems found as well.
        var (isActive, layer, tag) = (true, 0, "");
        problems.Gather(() =>
        {
            isActive = outline.Properties["active"]?.AsBool() ?? true;
            layer = outline.Properties["layer"] is { } name ? ScalarReader.ReadLayer(name, library) : 0;
            tag = outline.Properties["tag"]?.AsText() ?? "";
        });

        // Held as an array because it is walked twice, and Kinds and Fills must match by position.
        var components = outline.AllComponents().ToArray();
        return new ObjectPlan(
            outline.Name,
            outline.Parent?.Index ?? -1,
            isActive,
            layer,
            tag,
            [.. components.Select(component => component.Kind)],
            [.. components.Select(component => binder.BindMembers(component.Kind, component.Fields))]);
    }

    /// <param name="Kinds">The transform first.</param>
    private sealed record ObjectPlan(
        string Name, int Parent, bool IsActive, int Layer, string Tag, Type[] Kinds, FillPlan[] Fills);
}
