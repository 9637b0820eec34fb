/*
 * Tracks a trap's phase, so that its rhythm or, until that is known, its own countdown tells when
 * standing there hurts.
 */
using HushPatrol.Game.Missions.Traps;

namespace HushPatrol.Tools.Play.Perception;

public sealed class SpikeThreat(SpikeTrap trap) : Threat
{
    /// <summary>
    /// Half the diagonal reaches the corners: about 1.41 for an area of 2 by 2, before Berth.
    /// </summary>
    public override float Range => (trap.Area.Size.OnFloor().Length() / 2) + Berth;

    public override bool IsSteady => false;

    public override Pose Observe() => new(trap.Area.Center.OnFloor(), IsOn: trap.Phase >= SpikePhase.Shown);

    public override bool Covers(Vector2 point, int step) =>
        trap.Area.DistanceTo(point) < Berth && IsOnAround(step, trap.SecondsUntilStrike);
}
