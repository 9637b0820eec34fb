using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace HushPatrol.Engine.Physics;

/// <summary>A solid collider in the solver: part of its <see cref="Rigidbody"/>, or alone on a static body.</summary>
internal sealed class SolidShape(ColliderProxy proxy, PhysicsWorld world) : RigidBodyShape
{
    private ConvexShape _local;

    public ColliderProxy Proxy => proxy;

    public bool IsWalker => proxy.Body is { IsWalker: true };

    /// <summary>The geometry about the solver body's origin.</summary>
    public ConvexShape Local
    {
        get => _local;
        set => _local = value;
    }

    public void Attach()
    {
        world.Collisions.Track(this);
        if (proxy.Body is { } owner)
        {
            owner.Simulated.Add(this);
            return;
        }

        var scenery = world.Solver.CreateRigidBody();
        scenery.MotionType = MotionType.Static;
        scenery.Friction = 0;
        PlaceAlone(scenery);
        scenery.AddShape(this, MassInertiaUpdateMode.Preserve);
    }

    public void Detach()
    {
        world.Collisions.Forget(this);
        var body = RigidBody;
        if (body is not null)
        {
            // What rested on the shape must notice that it has gone.
            foreach (var neighbour in body.Contacts)
            {
                (neighbour.Body1 == body ? neighbour.Body2 : neighbour.Body1).SetActivationState(true);
            }

            body.RemoveShape(this, MassInertiaUpdateMode.Preserve);
        }

        if (proxy.Body is { } owner)
        {
            owner.Simulated.Remove(this);
        }
        else
        {
            world.Solver.Remove(body!);
        }
    }

    /// <summary>Takes over the collider's new place and size.</summary>
    public void Follow()
    {
        if (proxy.Body is { } owner)
        {
            owner.Simulated.CheckFit(this);
        }
        else
        {
            PlaceAlone(RigidBody!);
        }
    }

    public override void SupportMap(in JVector direction, out JVector result) => _local.SupportMap(direction, out result);

    public override void GetCenter(out JVector point) => point = _local.Center;

    public override void CalculateBoundingBox(in JQuaternion orientation, in JVector position, out JBoundingBox box)
    {
        var center = (Vector3)position + Vector3.Transform(_local.Center, orientation);
        var reach = (_local with { Rotation = (Quaternion)orientation * _local.Rotation }).Reach;
        box = new JBoundingBox(center - reach, center + reach);
    }

    private void PlaceAlone(RigidBody scenery)
    {
        _local = proxy.Shape with { Center = Vector3.Zero, Rotation = Quaternion.Identity };
        scenery.Orientation = proxy.Shape.Rotation;
        scenery.Position = proxy.Shape.Center;
    }
}
