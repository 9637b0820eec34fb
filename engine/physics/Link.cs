using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;

namespace HushPatrol.Engine.Physics;

/// <summary>
/// Something that ties bodies together. Its constraints are made afresh whenever one of those bodies is rebuilt.
/// </summary>
public abstract class Link : Component
{
    private readonly List<Constraint> _constraints = [];
    private bool _isQueued;

    internal void Invalidate()
    {
        if (!_isQueued)
        {
            _isQueued = true;
            PhysicsWorld.Current.QueueRefresh(this);
        }
    }

    internal void Reconnect()
    {
        _isQueued = false;
        foreach (var constraint in _constraints)
        {
            if (constraint.IsValid)
            {
                constraint.Body2.SetActivationState(true);
                PhysicsWorld.Current.Solver.Remove(constraint);
            }
        }

        _constraints.Clear();
        if (IsLive)
        {
            Connect();
        }
    }

    /// <summary>Makes the constraints with <see cref="Constrain{T}"/>, if the bodies need any just now.</summary>
    private protected abstract void Connect();

    /// <param name="first">None stands for the world itself.</param>
    private protected T Constrain<T>(RigidBody? first, RigidBody second)
        where T : Constraint, new()
    {
        var solver = PhysicsWorld.Current.Solver;
        var constraint = solver.CreateConstraint<T>(first ?? solver.NullBody, second);
        _constraints.Add(constraint);
        return constraint;
    }

    protected override void OnEnable() => Invalidate();

    protected override void OnDisable() => Invalidate();
}
