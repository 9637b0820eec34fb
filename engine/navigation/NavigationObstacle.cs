using HushPatrol.Engine.Physics;

namespace HushPatrol.Engine.Navigation;

/// <summary>A box in the object's own space that agents keep out of, if it is enabled when the surface is rebuilt.</summary>
public sealed class NavigationObstacle : Component
{
    [Authored]
    public Vector3 Center { get; set; }

    [Authored]
    public Vector3 Size { get; private set; } = Vector3.One;

    internal ConvexShape Shape =>
        new(Transform.ToWorld(Center), Transform.Rotation, Vector3.Abs(Size * Transform.WorldScale) / 2, 0);

    protected override void OnEnable() => NavigationMap.Current.Obstacles.Add(this);

    protected override void OnDisable() => NavigationMap.Current.Obstacles.Remove(this);
}
