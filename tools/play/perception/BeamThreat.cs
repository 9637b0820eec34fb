/*
 * Treats a laser beam as a strip of floor to keep out of, reaching Berth to either side. Observe
 * records where the beam starts and points, and Covers tests a point against that pose at a
 * forecast step.
 */
using HushPatrol.Game.Missions.Lasers;
using HushPatrol.Game.Missions.Traps;

namespace HushPatrol.Tools.Play.Perception;

public sealed class BeamThreat(LaserEntity laser, LaserBeam beam) : Threat
{
    public override float Range => beam.MaxLength + Berth;

    public override bool IsSteady => !Blinks && base.IsSteady;

    public override SwitchStateButton? Switch => laser.Switch;

    private bool Blinks => laser is CyclicalLaser { Switch: null };

    public override Pose Observe() => new(beam.Start.OnFloor(), beam.Transform.Forward.OnFloor(), laser.IsOn);

    public override bool Covers(Vector2 point, int step)
    {
        ref readonly var pose = ref Forecast[step];
        // Finds the nearest point of the beam: for a beam 5 long, a point 7 ahead gives 5, and one
        // behind the start gives 0.
        var along = Math.Clamp(Vector2.Dot(point - pose.Position, pose.Facing), 0, beam.MaxLength);
        return Vector2.Distance(point, pose.Position + (pose.Facing * along)) < Berth
            && (Blinks ? IsOnAround(step, ((CyclicalLaser)laser).SecondsUntilChange) : Forecast[0].IsOn)
            && Sight.IsClear(pose.Position, pose.Position + (pose.Facing * MathF.Max(0, along - Berth)));
    }
}
