using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;

namespace HushPatrol.Engine.Physics;

/// <summary>
/// Joins the <see cref="Rigidbody"/> beside it to the nearest one above, at this object's origin. Limits are degrees from the
/// pose the figure woke in. The limbs of one figure pass through each other.
/// </summary>
public sealed class RagdollJoint : Link
{
    private Rigidbody _limb = null!;
    private Rigidbody _parent = null!;
    private Quaternion _restRotation;

    /// <summary>In the limb's own space: the direction it points in, or for a hinge the pin it turns on.</summary>
    [Authored]
    public Vector3 Axis { get; private set; } = Vector3.UnitY;

    /// <summary>
    /// Turns the limb to the middle of its range, from which the limits then count: an arm's is out to the side.
    /// </summary>
    [Authored]
    public Quaternion Middle { get; private set; } = Quaternion.Identity;

    /// <summary>How far a ball joint lets <see cref="Axis"/> lean. With 0 the joint is a hinge.</summary>
    [Authored]
    public float Swing { get; private set; }

    /// <summary>The least and the most that the limb turns about <see cref="Axis"/>.</summary>
    [Authored]
    public Vector2 Turn { get; private set; }

    protected override void OnWake()
    {
        _limb = SceneObject.Get<Rigidbody>();
        _parent = ParentOf(_limb) ?? throw new InvalidOperationException($"{SceneObject} has no Rigidbody above it");
        _restRotation = Quaternion.Conjugate(_parent.Transform.Rotation) * Transform.Rotation * Middle;

        var root = _parent;
        while (root.SceneObject.Find<RagdollJoint>() is not null && ParentOf(root) is { } next)
        {
            root = next;
        }

        foreach (var body in (ReadOnlySpan<SimulatedBody>)[_limb.Simulated, _parent.Simulated])
        {
            body.RagdollRoot = root.Simulated;
            body.Links.Add(this);
        }
    }

    private protected override void Connect()
    {
        if (_limb.IsKinematic || _limb.Simulated.Body is not { } limb || _parent.Simulated.Body is not { } parent)
        {
            return;
        }

        // Constraints measure from the pose they are made in, so the limb visits its rest pose for that.
        var rest = _parent.Transform.Rotation * _restRotation;
        _limb.Simulated.Place(Transform.Position, rest);
        Constrain<BallSocket>(parent, limb).Initialize(Transform.Position);
        Limit(parent, limb, Vector3.Normalize(Vector3.Transform(Axis, rest)));
        _limb.Simulated.Place(Transform.Position, Transform.Rotation);
    }

    private static Rigidbody? ParentOf(Rigidbody body) => body.Transform.Parent?.SceneObject.FindInParents<Rigidbody>();

    private void Limit(RigidBody parent, RigidBody limb, Vector3 axis)
    {
        var turn = AngularLimit.FromDegree(Turn.X, Turn.Y);
        if (Swing == 0)
        {
            Constrain<HingeAngle>(parent, limb).Initialize(axis, turn);
            return;
        }

        Constrain<ConeLimit>(parent, limb).Initialize(axis, AngularLimit.FromDegree(0, Swing));
        Constrain<TwistAngle>(parent, limb).Initialize(axis, axis, turn);
    }
}
