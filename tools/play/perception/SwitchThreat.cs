using HushPatrol.Game.Missions.Traps;

namespace HushPatrol.Tools.Play.Perception;

/// <summary>A switch that has been pressed, and that a careless step would press back.</summary>
public sealed class SwitchThreat(SwitchStateButton button) : Threat
{
    public override bool Hurts => false;

    public override float Range => Floor.Spacing + Berth;

    public override bool FollowsRoutine => false;

    public override Pose Observe() =>
        new(button.Transform.Position.OnFloor(), IsOn: button is { IsEnabled: false, IsSpent: false });

    public override bool Covers(Vector2 point, int step) =>
        Forecast[0].IsOn && Vector2.Distance(point, Forecast[0].Position) < Range;
}
