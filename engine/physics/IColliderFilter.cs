namespace HushPatrol.Engine.Physics;

/// <summary>Tells a query which of the colliders on its layers it may return. It is asked before the shape is measured.</summary>
public interface IColliderFilter
{
    bool Admits(Collider collider);
}
