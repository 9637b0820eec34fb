using HushPatrol.Game.Actors.Projectiles;

namespace HushPatrol.Tools.Play.Perception;

/// <summary>A rocket or a stick of dynamite on its way, whoever launched it.</summary>
public sealed class ShellThreat(BlastProjectile shell) : Threat
{
    public BlastProjectile Shell => shell;

    public override bool IsGone => !shell.IsLive;

    public override float Range => shell.BlastRadius + Berth;

    public override bool IsSteady => false;

    public override bool FollowsRoutine => false;

    public override Pose Observe() => new(shell.BlastCenter.OnFloor());

    public override bool Covers(Vector2 point, int step) => Vector2.Distance(point, Forecast[0].Position) < Range;
}
