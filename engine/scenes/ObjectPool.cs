namespace HushPatrol.Engine.Scenes;

/// <summary>
/// Reuses instances of templates. A spawned object belongs to its parent, or to the scene, and dies with it;
/// a returned one waits inactive and outlives scene loads.
/// </summary>
public static class ObjectPool
{
    private static Shelves Current => PerApplication<Shelves>.Value;

    /// <summary>Position and rotation are in world space; no rotation means the template's.</summary>
    public static T Spawn<T>(
        Template<T> template, Vector3 position, Quaternion? rotation = null, Transform? parent = null, bool restoreScale = true)
        where T : class => Spawn(template.Source, position, rotation, parent, restoreScale).Get<T>();

    /// <inheritdoc cref="Spawn{T}"/>
    public static SceneObject Spawn(
        Template template, Vector3 position, Quaternion? rotation = null, Transform? parent = null, bool restoreScale = true)
    {
        var shelf = Current.For(template);
        SceneObject? instance;
        while (shelf.TryPop(out instance) && instance.IsDestroyed)
        {
        }

        instance ??= Current.Create(template);
        var (transform, prototype) = (instance.Transform, template.Prototype.Transform);
        transform.SetParent(parent);
        transform.Position = position;
        transform.Rotation = rotation ?? prototype.Rotation;
        if (restoreScale)
        {
            transform.LocalScale = prototype.LocalScale;
        }

        instance.SetActive(true);
        return instance;
    }

    /// <summary>A second return is ignored. An object that didn't come from the pool is destroyed.</summary>
    public static void Return(SceneObject instance)
    {
        if (instance.PoolOrigin is not { } template)
        {
            instance.Destroy();
        }
        else if (!instance.IsDestroyed && instance.Transform.Parent != Current.Root)
        {
            Current.For(template).Push(instance);
            instance.Transform.SetParent(Current.Root);
            instance.SetActive(false);
        }
    }

    /// <summary>Makes instances ahead of need, so that the first spawn in a fight costs no more than the rest.</summary>
    public static void Reserve(Template template, int count)
    {
        for (var shelf = Current.For(template); shelf.Count < count;)
        {
            shelf.Push(Current.Create(template));
        }
    }

    private sealed class Shelves
    {
        private readonly Dictionary<Template, Stack<SceneObject>> _shelves = [];

        public Shelves()
        {
            var root = SceneObject.Create("Pool");
            root.SetActive(false);
            root.KeepAcrossScenes();
            Root = root.Transform;
        }

        public Transform Root { get; }

        public Stack<SceneObject> For(Template template) =>
            _shelves.TryGetValue(template, out var shelf) ? shelf : _shelves[template] = [];

        public SceneObject Create(Template template)
        {
            var instance = template.Instantiate(Root);
            instance.SetActive(false);
            instance.PoolOrigin = template;
            return instance;
        }
    }
}
