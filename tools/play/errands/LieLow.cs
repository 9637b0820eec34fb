/*
 * Gives the hero a goal when there is no other: each open spot within 4 of where he stands now
 * will do, and once there the stick stays centred.
 */
using HushPatrol.Game.Actors.Player;

namespace HushPatrol.Tools.Play.Errands;

/// <summary>Standing out of harm's way, for want of anything to do.</summary>
public sealed class LieLow(PlayerEntity hero) : Errand("nothing to do")
{
    public override string Description => Name;

    public override Vector2 Place => hero.Transform.Position.OnFloor();

    public override float Radius => 4;

    public override bool IsDone => false;

    public override float StaySeconds => 1;

    public override bool CanBeDoneFrom(Vector2 point) => true;

    public override Vector2 Perform(Vector2 position) => Vector2.Zero;
}
