namespace HushPatrol.Engine.Physics;

/// <summary>Tells a query which of the colliders on its layers it may return. It is asked before the shape is measured.</summary>
public interface IColliderFilter
{
    /// <summary>
    /// The object of every collider it admits has one of these marks, so that a query may pass by lists in which none has;
    /// all bits if it makes no such promise.
    /// </summary>
    ulong Marks { get; }

    bool Admits(Collider collider);
}
