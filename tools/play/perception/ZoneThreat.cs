/*
 * Treats a watcher's zone as a circle to keep out of while it is on, with its centre followed
 * through the forecast.
 */
using HushPatrol.Game.Enemies.Cameras;
using HushPatrol.Game.Foundation.Enums;
using HushPatrol.Game.Missions.Traps;

namespace HushPatrol.Tools.Play.Perception;

/// <summary>The zone of a camera or a turret.</summary>
public sealed class ZoneThreat(ZoneWatcher watcher) : Threat
{
    public override bool Hurts => watcher is not CameraEntity;

    public override float Range => watcher.Zone.Radius + Berth;

    public override bool FollowsRoutine => watcher.Zone.CurrentTargets.Count == 0;

    public override bool IsBlindInSmoke => !watcher.GetTags().Tags.Contains(TagType.STEALTH_PLAYER);

    public override SwitchStateButton? Switch => watcher.Switch;

    public override Pose Observe() => new(watcher.Zone.Transform.Position.OnFloor(), IsOn: watcher.IsOn);

    /// <summary>
    /// The centre is that of the step, but the on-state is that of the latest observation, so a
    /// zone that is off now covers nothing at later steps either.
    /// </summary>
    public override bool Covers(Vector2 point, int step) =>
        Forecast[0].IsOn && Vector2.Distance(point, Forecast[step].Position) < Range;
}
