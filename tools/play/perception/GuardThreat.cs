/*
 * Models a guard's sight as a cone that can be tested at any step of his forecast. Observe has to
 * come first: it sets the half-angle for the present mood and returns the pose that the forecast
 * records. Covers then takes position and facing from the forecast pose, but uses that one angle
 * for all steps.
 */
using HushPatrol.Game.Actors.Player;
using HushPatrol.Game.Actors.Vision;
using HushPatrol.Game.Enemies.Guards;
using HushPatrol.Game.Foundation.Enums;

namespace HushPatrol.Tools.Play.Perception;

/// <summary>A guard's cone, with room to spare, and the ground that he stands on.</summary>
public sealed class GuardThreat(EnemyEntity guard, PlayerEntity hero) : Threat
{
    private const float RangeMargin = Floor.HeroRadius + 0.35f;
    private const float AngleMargin = 10;
    private const float SearchingAngleMargin = 35;
    private const float Elbowroom = 0.8f;

    private readonly SegmentVision _eyes = guard.EntityComponents.Get<SegmentVision>();
    private readonly SegmentVision _heroEyes = hero.EntityComponents.Get<SegmentVision>();
    private float _edgeCosine;

    public override bool IsGone => !guard.IsAlive || !guard.Exists();

    // There is no hiding from one who is attacking already: he is kept at a distance if that helps, and else just fought.
    public override float Cost =>
        !guard.IsAttackBehaviorActive ? Exposure
        : guard.CarriesShield() || Range + Floor.Spacing < _heroEyes.MaxRadius ? Harm
        : 0;

    public override bool Hurts => false;

    public override float Range => _eyes.MaxRadius + RangeMargin;

    /// <summary>
    /// An OperationedPatrolEnemy that has not changed yet isn't taken as steady at once; it needs
    /// 80 like observations in a row, 8 seconds.
    /// </summary>
    public override bool IsSteady => FollowsRoutine && (guard is OperationedPatrolEnemy ? HasSettled : base.IsSteady);

    public override bool FollowsRoutine => guard.IsDefaultBehaviorActive || guard.CurrentBehaviorState is null;

    public override bool IsBlindInSmoke => !guard.GetTags().Tags.Contains(TagType.STEALTH_PLAYER);

    public override Pose Observe()
    {
        var halfAngle =
            guard.IsAttackBehaviorActive ? 180 : _eyes.MaxAngle + (FollowsRoutine ? AngleMargin : SearchingAngleMargin);
        // With 180 degrees the cosine is -1, which lets through directions all round.
        _edgeCosine = MathF.Cos(float.DegreesToRadians(halfAngle));
        return new Pose(guard.Transform.Position.OnFloor(), guard.Transform.Forward.OnFloor());
    }

    public override bool Covers(Vector2 point, int step)
    {
        ref readonly var pose = ref Forecast[step];
        var way = point - pose.Position;
        var distance = way.Length();
        // Within Elbowroom neither facing nor walls count. Beyond it, way is not normalised, so
        // the cosine is scaled by the distance instead; the raycast runs only for points inside
        // the cone.
        return distance < Elbowroom
            || (distance < Range && Vector2.Dot(way, pose.Facing) >= _edgeCosine * distance
                && Sight.IsClear(pose.Position, point));
    }
}
