using HushPatrol.Engine.Physics;
using HushPatrol.Game.Missions.Level;
using HushPatrol.Tools.Play.Perception;

namespace HushPatrol.Tools.Play.Errands;

/// <summary>
/// Stepping into the trigger of something. Only entering counts, so if nothing happens he steps out and in again.
/// </summary>
public abstract class Visit(string name, Component thing) : Errand(name)
{
    private const float Touch = 0.6f;
    private const float Clear = Touch + Floor.Spacing;
    private const float RetrySeconds = 2;

    private readonly Collider _trigger =
        ((Component?)thing.SceneObject.FindInChildren<CollisionTrigger>(includeInactive: true) ?? thing)
            .SceneObject.Get<Collider>();

    private float _secondsInside;

    public override Vector2 Place => Area.Center.OnFloor();

    public override float Radius => (Area.Size.OnFloor().Length() / 2) + (IsBackingOff ? Clear + Floor.Spacing : Touch);

    private bool IsBackingOff => _secondsInside > RetrySeconds;

    // A trigger is switched off once it has served, and its bounds go with it.
    private Bounds Area => field = _trigger.IsLive ? _trigger.Bounds : field;

    public override bool CanBeDoneFrom(Vector2 point) =>
        IsBackingOff ? Area.DistanceTo(point) > Clear : IsAtHand(point);

    public override void Pursue(Vector2 position) =>
        _secondsInside = Area.DistanceTo(position) > Touch ? 0 : _secondsInside + Forecast.StepSeconds;

    public override Vector2 Perform(Vector2 position) =>
        IsBackingOff
            ? Vector2.Zero
            : ((Area.DistanceTo(position) > 0 ? Area.NearestTo(position) : Place) - position).Normalized();

    // The corners of a ball's bounds are not on it, and may lie behind a wall.
    private bool IsAtHand(Vector2 point) => _trigger is SphereCollider
        ? Vector2.Distance(point, Place) <= (Area.Size.X + Floor.HeroRadius) / 2
        : Area.DistanceTo(point) <= Touch;
}
