using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace HushPatrol.Engine.Physics;

/// <summary>Which solid shapes push each other, and in which direction.</summary>
internal sealed class ContactRules(PhysicsSettings settings) : IBroadPhaseFilter, INarrowPhaseFilter
{
    /// <summary>A contact whose normal is less sideways than this is under a walker's feet or over its head.</summary>
    private const float LeastSideways = 0.3f;

    /// <summary>
    /// A kinematic body this deep in a walker has it pinned: better to pass through than to press it into the wall.
    /// </summary>
    private const float DeepestPress = 0.15f;

    /// <summary>
    /// Whether the solver's tree should keep the pair at all. It asks only when one of the two is filed again, which happens
    /// whenever a body changes its kind or a collider its layer, so only what stays put between those may be asked here. Every
    /// pair it keeps is looked at in every step: without this, each guard standing on the floor or passing another would be
    /// one, for a crowd most of the solver's work.
    /// </summary>
    public bool MayMeet(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        var (a, b) = ((SolidShape)proxyA, (SolidShape)proxyB);
        return a.RigidBody != b.RigidBody && (IsDynamic(a) || IsDynamic(b)) && settings.LayersMeet(a.Proxy.Layer, b.Proxy.Layer);

        static bool IsDynamic(SolidShape shape) => shape.RigidBody is { MotionType: MotionType.Dynamic };
    }

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        var (shapeA, shapeB) = ((SolidShape)proxyA, (SolidShape)proxyB);
        var (a, b) = (shapeA.Proxy, shapeB.Proxy);
        if (!(a.IsSimulated || b.IsSimulated) || !settings.LayersMeet(a.Layer, b.Layer) || Apart(shapeA, shapeB)
            || Pins(a, b) || Pins(b, a))
        {
            return false;
        }

        return a.Body?.Simulated.RagdollRoot is not { } root || root != b.Body?.Simulated.RagdollRoot;
    }

    /// <summary>Levels a walker's contacts, so that it neither climbs what it meets nor treads it into the floor.</summary>
    public bool Filter(
        RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal,
        ref float penetration)
    {
        var (a, b) = ((SolidShape)shapeA, (SolidShape)shapeB);
        if (!a.IsWalker && !b.IsWalker)
        {
            return true;
        }

        var sideways = MathF.Sqrt(normal.X * normal.X + normal.Z * normal.Z);
        var isCrushed = penetration > DeepestPress && (a.IsWalker ? b : a).Proxy.Body is { IsKinematic: true };
        if (sideways < LeastSideways || isCrushed)
        {
            return false;
        }

        normal = new JVector(normal.X / sideways, 0, normal.Z / sideways);
        return true;
    }

    /// <summary>
    /// Whether the boxes are apart while one of the two stands still in the solver. The tree offers what is near a fast body by
    /// the room each is filed with, and a moving guard is filed with room ahead; the solver would then sweep the body against
    /// each, though what stands still can only be met inside its own box.
    /// </summary>
    private static bool Apart(SolidShape a, SolidShape b) =>
        (IsStill(a) || IsStill(b)) && JBoundingBox.Disjoint(a.WorldBoundingBox, b.WorldBoundingBox);

    private static bool IsStill(SolidShape shape) =>
        shape.RigidBody is { MotionType: not MotionType.Dynamic } body && body.Velocity == JVector.Zero
        && body.AngularVelocity == JVector.Zero;

    /// <summary>Told early for a round walker, since the deeper an overlap, the longer the solver takes to measure it.</summary>
    private static bool Pins(ColliderProxy presser, ColliderProxy walker) =>
        presser.Body is { IsKinematic: true } && walker.Body is { IsWalker: true }
        && presser.Shape.DistanceTo(walker.Shape.Center) < walker.Shape.Radius - DeepestPress;
}
