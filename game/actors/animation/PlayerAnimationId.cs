namespace HushPatrol.Game.Actors.Animation;

/// <summary>The hero's two plainest states by name; the figures' controller is driven by <see cref="AnimationName"/> instead.</summary>
public static class PlayerAnimationId
{
    public const string Idle = "Idle";
    public const string Walk = "Walk";
}
