using HushPatrol.Tools.Play.Perception;

namespace HushPatrol.Tools.Play.Errands;

/// <summary>Keeping out of a guard's reach until he gives up the chase.</summary>
public sealed class Retreat(Hunt hunt) : Errand($"retreat from {hunt.Name}")
{
    private const float HeadStart = 3;
    private const float Room = 4;

    // A guard sees the hero's whole body, so standing just past his range or just round a corner is not enough.
    private const float BodyWidth = 0.8f;

    public override Vector2 Place => hunt.Place;

    public override float Radius => hunt.GuardRange + HeadStart + Room;

    public override bool IsDone => !hunt.IsUnassailable;

    public override float StaySeconds => 1;

    public override bool CanBeDoneFrom(Vector2 point) =>
        Vector2.Distance(point, Place) > hunt.GuardRange + (Sight.IsClear(Place, point) ? HeadStart : BodyWidth);

    public override Vector2 Perform(Vector2 position) => Vector2.Zero;
}
