using HushPatrol.Game.Actors.Weapons;

namespace HushPatrol.Tools.Play.Errands;

/// <summary>
/// Remembers for a while where attacking did no damage, as when the eye sees past a corner and the muzzle doesn't.
/// </summary>
public sealed class Misses
{
    private const float FruitlessSeconds = 1;
    private const float FlightAndFuseSeconds = 2;
    private const float MemorySeconds = 12;
    private const float Surroundings = 1.1f;

    private readonly List<(Vector2 Place, double Until)> _badPlaces = [];
    private double _health;
    private float _secondsWithoutDamage;

    /// <summary>To be called on each frame spent attacking.</summary>
    public void Observe(Vector2 position, double targetHealth, WeaponEntity weapon)
    {
        var isReloading = weapon.ReloadProgress.CurrentValue < 1;
        _secondsWithoutDamage = targetHealth != _health ? 0 : _secondsWithoutDamage + (isReloading ? 0 : GameTime.Delta);
        _health = targetHealth;
        var stats = weapon.WeaponStats;
        var secondsToLand = stats.WeaponRecharge + (stats.ProjectileRadiusDamage > 0 ? FlightAndFuseSeconds : 0);
        if (_secondsWithoutDamage > FruitlessSeconds + secondsToLand)
        {
            _badPlaces.Add((position, GameTime.Now + MemorySeconds));
            _secondsWithoutDamage = 0;
        }
    }

    public bool RulesOut(Vector2 point) =>
        _badPlaces.Exists(bad => bad.Until > GameTime.Now && Vector2.Distance(bad.Place, point) < Surroundings);
}
