using HushPatrol.Engine.Physics;
using HushPatrol.Game.Actors.Weapons;
using HushPatrol.Game.Enemies.Guards;

namespace HushPatrol.Tools.Play.Perception;

/// <summary>What a player tells at a glance. Points are on the floor.</summary>
public static class Sight
{
    private const float EyeHeight = 0.9f;
    private const float HandReach = 0.48f;

    private static readonly LayerMask Screens = LayerMask.Named("ObstacleObject", "DestructibleObject");

    public static bool IsClear(Vector2 from, Vector2 to) => !PhysicsQuery.Raycast(
        from.AtHeight(EyeHeight), (to - from).Normalized().AtHeight(0), out _, Vector2.Distance(from, to), Screens);

    /// <summary>Shots leave from the right hand, which may be behind a corner that the eye sees past.</summary>
    public static bool HasLineOfFire(Vector2 from, Vector2 to)
    {
        var ahead = (to - from).Normalized();
        var hand = from + (ahead.TurnedRight() * HandReach);
        return IsClear(from, hand) && IsClear(hand, to);
    }

    public static bool CarriesShield(this EnemyEntity guard) =>
        guard.EntityComponents.Get<WeaponInstaller>().WeaponEntity?.WeaponStats.IsWeaponContainsShield is true;

    public static Vector2 NearestTo(this Bounds box, Vector2 point) => Vector2.Clamp(point, box.Min.OnFloor(), box.Max.OnFloor());

    public static float DistanceTo(this Bounds box, Vector2 point) => Vector2.Distance(point, box.NearestTo(point));

    public static string Describe(this Vector2 point) => FormattableString.Invariant($"({point.X:F1}, {point.Y:F1})");
}
