using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.DataStructures;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace HushPatrol.Engine.Physics;

/// <summary>A solid collider in the solver: part of its <see cref="Rigidbody"/>, or alone on a static body.</summary>
internal sealed class SolidShape(ColliderProxy proxy, PhysicsWorld world) : RigidBodyShape
{
    /// <summary>Room all round, when filed for gliding, for the sway of its walk and the wobble of its turns.</summary>
    private const float Sway = 0.05f;

    /// <summary>How many of its last moves ahead a gliding shape is filed for, and the most room that may give.</summary>
    private const float StepsAhead = 12, MostLead = 0.6f;

    private ConvexShape _local;
    private Vector3 _lead;
    private bool _isFiling;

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

    /// <summary>
    /// Follows a kinematic body that has been moved in place by the given amount. The solver's tree files a shape by its box
    /// as it stands, so that a body moved by hand is taken out and filed again at every move, pairs and all: for a crowd of
    /// walking guards, most of the cost of moving them. Filed with room ahead of its way instead, it stays put for a dozen
    /// moves. The tree keeps every pair whose filed boxes meet, so that what is near it is still found.
    /// </summary>
    public void Glide(Vector3 motion)
    {
        var before = WorldBoundingBox;
        UpdateWorldBoundingBox();
        var tree = RigidBody!.World.DynamicTree;
        if (!RigidBody.IsActive && world.MayHaveSleepers)
        {
            // What rests against it or stands in its way must be awake for the solver to measure the pair.
            var sleepers = new Sleepers(this, tree.Filter);
            tree.Query(ref sleepers, JBoundingBox.CreateMerged(before, WorldBoundingBox));
        }

        if (tree.Nodes[((IDynamicTreeProxy)this).NodePtr].ExpandedBox.Contains(WorldBoundingBox))
        {
            return;
        }

        var lead = motion * StepsAhead;
        (_lead, _isFiling) = (lead.LengthSquared() < MostLead * MostLead ? lead : Vector3.Zero, true);
        tree.Update(this);
        _isFiling = false;
        UpdateWorldBoundingBox();
    }

    public override void SupportMap(in JVector direction, out JVector result) => _local.SupportMap(direction, out result);

    public override void GetCenter(out JVector point) => point = _local.Center;

    public override void CalculateBoundingBox(in JQuaternion orientation, in JVector position, out JBoundingBox box)
    {
        var center = (Vector3)position + Vector3.Transform(_local.Center, orientation);
        var reach = (_local with { Rotation = (Quaternion)orientation * _local.Rotation }).Reach;
        var (min, max) = (center - reach, center + reach);
        if (_isFiling)
        {
            (min, max) = (Vector3.Min(min, min + _lead) - new Vector3(Sway), Vector3.Max(max, max + _lead) + new Vector3(Sway));
        }

        box = new JBoundingBox(min, max);
    }

    /// <summary>Wakes the sleeping simulated bodies among what the tree offers, if they may meet the mover.</summary>
    private readonly struct Sleepers(SolidShape mover, Func<IDynamicTreeProxy, IDynamicTreeProxy, bool> mayMeet)
        : ISink<IDynamicTreeProxy>
    {
        public void Add(in IDynamicTreeProxy proxy)
        {
            if (proxy is SolidShape { RigidBody: { IsActive: false, MotionType: MotionType.Dynamic } body } other
                && mayMeet(mover, other))
            {
                body.SetActivationState(true);
            }
        }
    }

    private void PlaceAlone(RigidBody scenery)
    {
        _local = proxy.Shape with { Center = Vector3.Zero, Rotation = Quaternion.Identity };
        scenery.Orientation = proxy.Shape.Rotation;
        scenery.Position = proxy.Shape.Center;
    }
}
