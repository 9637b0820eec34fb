/*
 * Puts zones, laser beams, spikes and pressed switches into the common form of a Threat. Observe
 * reduces a device to a pose on the floor, and Covers tells from the forecast poses, or from the
 * device's own timer, whether a point is dangerous at a given step. Range is how far from the pose
 * that danger can reach.
 */
using HushPatrol.Game.Enemies.Cameras;
using HushPatrol.Game.Foundation.Enums;
using HushPatrol.Game.Missions.Lasers;
using HushPatrol.Game.Missions.Traps;

namespace HushPatrol.Tools.Play.Perception;

/// <summary>The zone of a camera or a turret.</summary>
public sealed class ZoneThreat(ZoneWatcher watcher) : Threat
{
    public override bool Hurts => watcher is not CameraEntity;

    public override float Range => watcher.Zone.Radius + Berth;

    /// <summary>
    /// A zone that has a target no longer counts as keeping to its routine.
    /// </summary>
    public override bool FollowsRoutine => watcher.Zone.CurrentTargets.Count == 0;

    public override bool IsBlindInSmoke => !watcher.GetTags().Tags.Contains(TagType.STEALTH_PLAYER);

    public override SwitchStateButton? Switch => watcher.Switch;

    public override Pose Observe() => new(watcher.Zone.Transform.Position.OnFloor(), IsOn: watcher.IsOn);

    /// <summary>
    /// The zone's centre is taken from the forecast step, but whether it is on is taken from the
    /// present for every step.
    /// </summary>
    public override bool Covers(Vector2 point, int step) =>
        Forecast[0].IsOn && Vector2.Distance(point, Forecast[step].Position) < Range;
}

public sealed class BeamThreat(LaserEntity laser, LaserBeam beam) : Threat
{
    public override float Range => beam.MaxLength + Berth;

    public override bool IsSteady => !Blinks && base.IsSteady;

    public override SwitchStateButton? Switch => laser.Switch;

    /// <summary>
    /// Only a cyclical laser without a switch is judged by its timer; any other is assumed to stay
    /// as it is now.
    /// </summary>
    private bool Blinks => laser is CyclicalLaser { Switch: null };

    public override Pose Observe() => new(beam.Start.OnFloor(), beam.Transform.Forward.OnFloor(), laser.IsOn);

    public override bool Covers(Vector2 point, int step)
    {
        ref readonly var pose = ref Forecast[step];
        var along = Math.Clamp(Vector2.Dot(point - pose.Position, pose.Facing), 0, beam.MaxLength);
        // The sight test stops Berth short of the nearest point on the beam, so a wall right
        // beside that point doesn't count as cutting the beam off.
        return Vector2.Distance(point, pose.Position + (pose.Facing * along)) < Berth
            && (Blinks ? IsOnAround(step, ((CyclicalLaser)laser).SecondsUntilChange) : Forecast[0].IsOn)
            && Sight.IsClear(pose.Position, pose.Position + (pose.Facing * MathF.Max(0, along - Berth)));
    }
}

public sealed class SpikeThreat(SpikeTrap trap) : Threat
{
    /// <summary>
    /// Half the diagonal reaches the corners: an area 3 by 4 gives 2.5, before Berth is added.
    /// </summary>
    public override float Range => (trap.Area.Size.OnFloor().Length() / 2) + Berth;

    public override bool IsSteady => false;

    public override Pose Observe() => new(trap.Area.Center.OnFloor(), IsOn: trap.Phase >= SpikePhase.Shown);

    /// <summary>
    /// The trap's area is read as it is now, so the step matters only for the timing of the strike.
    /// </summary>
    public override bool Covers(Vector2 point, int step) =>
        trap.Area.DistanceTo(point) < Berth && IsOnAround(step, trap.SecondsUntilStrike);
}

/// <summary>A switch that has been pressed, and that a careless step would press back.</summary>
public sealed class SwitchThreat(SwitchStateButton button) : Threat
{
    public override bool Hurts => false;

    public override float Range => Floor.Spacing + Berth;

    public override bool FollowsRoutine => false;

    /// <summary>
    /// A button that is still enabled, or already spent, is no threat.
    /// </summary>
    public override Pose Observe() =>
        new(button.Transform.Position.OnFloor(), IsOn: button is { IsEnabled: false, IsSpent: false });

    /// <summary>
    /// The step is ignored: the switch is judged by its present place and state.
    /// </summary>
    public override bool Covers(Vector2 point, int step) =>
        Forecast[0].IsOn && Vector2.Distance(point, Forecast[0].Position) < Range;
}
