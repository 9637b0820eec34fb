namespace HushPatrol.Engine.Assets;

/// <summary>An authored object tree. Every instance gets fresh records, and references that point within itself.</summary>
public sealed class Template : Asset
{
    private SceneObject? _prototype;

    /// <summary>An instance that never enters the world, for reading authored values. Don't change it.</summary>
    public SceneObject Prototype => _prototype ??= Plan!.Build();

    internal TemplatePlan? Plan { get; set; }

    /// <summary>Makes an instance with the template's local pose, and wakes it if it is active.</summary>
    public SceneObject Instantiate(Transform? parent = null) => Plan!.Build().Enter(parent);

    /// <summary>Makes an instance that already has the world pose when it wakes.</summary>
    public SceneObject Instantiate(Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var instance = Plan!.Build();
        instance.Transform.LocalPosition = parent?.ToLocal(position) ?? position;
        instance.Transform.LocalRotation = parent is null ? rotation : Quaternion.Conjugate(parent.Rotation) * rotation;
        return instance.Enter(parent);
    }
}

/// <summary>A template whose root the loader has checked to carry a <typeparamref name="T"/>.</summary>
public sealed class Template<T>(Template source)
    where T : class
{
    public Template Source => source;

    /// <inheritdoc cref="Template.Prototype"/>
    public T Prototype => source.Prototype.Get<T>();

    /// <inheritdoc cref="Template.Instantiate(Transform)"/>
    public T Instantiate(Transform? parent = null) => source.Instantiate(parent).Get<T>();

    /// <inheritdoc cref="Template.Instantiate(Vector3, Quaternion, Transform)"/>
    public T Instantiate(Vector3 position, Quaternion rotation, Transform? parent = null) =>
        source.Instantiate(position, rotation, parent).Get<T>();
}
