/*
 * Turns the object a little on each physics step toward its agent's destination, snapped to a
 * direction, and leaves it alone while the destination is zero.
 */
using HushPatrol.Engine.Navigation;
using HushPatrol.Game.Foundation.Enums;

namespace HushPatrol.Game.Missions.Level;

/// <summary>Makes a flat model face along the axis nearest to its agent's way.</summary>
public sealed class EightIchMovementFilter : Component, IPhysicsStep
{
    private const float TurnRate = 15;

    [Authored] private NavigationAgent _navMeshAgent = null!;

    public void OnPhysicsStep()
    {
        if (_navMeshAgent.Destination != Vector3.Zero)
        {
            // Starting from 450 swaps the axes and the sense of turning: yaw 0 gives 90, yaw 90
            // gives 0, yaw 180 gives 270.
            var angle = (450 - (_navMeshAgent.Destination - Transform.Position).Yaw()) % 360;
            Transform.Rotation =
                Transform.Rotation.BlendedToward(Rotations.Yaw(-(int)angle.ToDirectionType()), GameTime.Delta * TurnRate);
        }
    }
}
