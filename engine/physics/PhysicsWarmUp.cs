/*
 * Builds a throwaway solver with the settings used in play and steps a falling chain of boxes and
 * capsules. Run drives it, with Join tying each link to the one before and Ask making shape
 * queries after each step. No result is kept, and the solver is disposed at the end.
 */
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;

namespace HushPatrol.Engine.Physics;

/// <summary>
/// Drops a jointed chain in a world of its own, so that the solver is compiled before the first body falls in play. It touches
/// no application and may run on any thread.
/// </summary>
public static class PhysicsWarmUp
{
    private const int Steps = 150;
    private const int Links = 8;

    public static void Run()
    {
        using var solver = PhysicsWorld.NewSolver(-10 * Vector3.UnitY);
        // Centred on the origin, its top is at 0.5, so the first link, a 0.4 cube at height 1,
        // falls 0.3 before landing.
        solver.NullBody.AddShape(new BoxShape(50, 1, 50));
        RigidBody? above = null;
        for (var i = 0; i < Links; i++)
        {
            var link = solver.CreateRigidBody();
            link.AddShape(i % 2 == 0 ? new BoxShape(0.4f) : new CapsuleShape(0.1f, 0.2f));
            (link.Position, link.EnableCcd, link.AffectedByGravity) = (new JVector(i * 0.5f, 1 + i * 0.1f, 0), true, true);
            if (above is not null)
            {
                Join(solver, above, link);
            }

            above = link;
        }

        for (var step = 0; step < Steps; step++)
        {
            solver.Step(GameTime.PhysicsStep, multiThread: false);
            Ask();
        }
    }

    /// <summary>
    /// Both bodies must be placed first, as the anchor is read from the second. One pair gets every
    /// constraint that RagdollJoint divides between hinges and ball joints.
    /// </summary>
    private static void Join(Jitter2.World solver, RigidBody first, RigidBody second)
    {
        var limit = AngularLimit.FromDegree(0, 30);
        solver.CreateConstraint<BallSocket>(first, second).Initialize(second.Position);
        solver.CreateConstraint<HingeAngle>(first, second).Initialize(JVector.UnitZ, limit);
        solver.CreateConstraint<ConeLimit>(first, second).Initialize(JVector.UnitX, limit);
        solver.CreateConstraint<TwistAngle>(first, second).Initialize(JVector.UnitX, JVector.UnitX, limit);
    }

    /// <summary>
    /// Works on fixed shapes apart from the solver, so the chain's motion doesn't affect it.
    /// </summary>
    private static void Ask()
    {
        var capsule = new ConvexShape(Vector3.UnitZ, Quaternion.Identity, Vector3.UnitY, 0.5f);
        capsule.Overlaps(capsule with { Center = Vector3.Zero });
        capsule.Raycast(Vector3.Zero, Vector3.UnitZ, out _, out _);
        ConvexShape.Sphere(Vector3.Zero, 0.1f).Sweep(Vector3.UnitZ, capsule, out _, out _, out _);
    }
}
