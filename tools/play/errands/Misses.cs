namespace HushPatrol.Tools.Play.Errands;

/// <summary>Remembers for a while where attacking did no damage, as when the eye sees past a corner and the muzzle doesn't.</summary>
public sealed class Misses
{
    // Longer than any reload, or any throw with its fuse.
    private const float FruitlessSeconds = 3;
    private const float MemorySeconds = 12;
    private const float Surroundings = 1.1f;

    private readonly List<(Vector2 Place, double Until)> _badPlaces = [];
    private double _health;
    private float _secondsWithoutDamage;

    /// <summary>To be called on each frame spent attacking.</summary>
    public void Observe(Vector2 position, double targetHealth)
    {
        _secondsWithoutDamage = targetHealth == _health ? _secondsWithoutDamage + GameTime.Delta : 0;
        _health = targetHealth;
        if (_secondsWithoutDamage > FruitlessSeconds)
        {
            _badPlaces.Add((position, GameTime.Now + MemorySeconds));
            _secondsWithoutDamage = 0;
        }
    }

    public bool RulesOut(Vector2 point) =>
        _badPlaces.Exists(bad => bad.Until > GameTime.Now && Vector2.Distance(bad.Place, point) < Surroundings);
}
