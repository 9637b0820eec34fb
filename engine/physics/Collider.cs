namespace HushPatrol.Engine.Physics;

/// <summary>
/// A volume on its object's layer that follows the transform, scale included. It belongs to the nearest
/// <see cref="Rigidbody"/> on or above its object; without one it is part of the scenery.
/// </summary>
public abstract class Collider : Component
{
    /// <summary>A trigger stops nothing and reports what enters it.</summary>
    [Authored]
    public bool IsTrigger { get; set => Change(ref field, value); }

    /// <summary>In the object's own space.</summary>
    [Authored]
    public Vector3 Center { get; set => Change(ref field, value); }

    /// <summary>Leaves the collider out of navigation rebuilds, for a door that opens without one.</summary>
    [Authored]
    public bool IgnoredByNavigation { get; private set; }

    public Rigidbody? AttachedBody => Rigidbody.Above(Transform);

    /// <summary>The world-aligned box around the collider.</summary>
    public Bounds Bounds
    {
        get
        {
            var shape = Measure();
            return new Bounds(shape.Center - shape.Reach, shape.Center + shape.Reach);
        }
    }

    /// <summary>
    /// While an <see cref="ITriggerEnter"/> runs: where the transform was at the moment of touching. A fast trigger has by then
    /// moved on by up to one step.
    /// </summary>
    public Vector3 EntryPosition { get; internal set; }

    /// <summary>What the simulation knows of this collider.</summary>
    internal ColliderProxy? Proxy { get; private set; }

    /// <summary>The shape in world space, as the transform stands now.</summary>
    internal ConvexShape Measure()
    {
        var shape = Outline(Vector3.Abs(Transform.WorldScale));
        return shape with
        {
            Center = Transform.ToWorld(Center + shape.Center),
            Rotation = Transform.Rotation * shape.Rotation,
        };
    }

    /// <summary>The shape with scaled sizes; its centre is an unscaled offset from <see cref="Center"/>.</summary>
    private protected abstract ConvexShape Outline(Vector3 scale);

    private protected void Change<T>(ref T setting, T value)
    {
        setting = value;
        Proxy?.Invalidate();
    }

    protected override void OnEnable()
    {
        Proxy ??= new ColliderProxy(this, PhysicsWorld.Current);
        Proxy.Register();
    }

    protected override void OnDisable() => Proxy!.Unregister();

    protected override void OnLayerChanged() => Proxy?.Invalidate();

    private protected override void OnMarksAdded() => Proxy?.NoteMarks();
}
