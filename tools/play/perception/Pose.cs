namespace HushPatrol.Tools.Play.Perception;

/// <summary>How a threat stands at one moment.</summary>
/// <param name="Facing">The unit direction of its gaze or beam, if it has one.</param>
public readonly record struct Pose(Vector2 Position, Vector2 Facing = default, bool IsOn = true)
{
    private const float PositionTolerance = 0.3f;
    private const float FacingTolerance = 0.15f;

    public bool IsLike(in Pose other) =>
        IsOn == other.IsOn
        && Vector2.DistanceSquared(Position, other.Position) <= PositionTolerance * PositionTolerance
        && Vector2.DistanceSquared(Facing, other.Facing) <= FacingTolerance * FacingTolerance;
}
