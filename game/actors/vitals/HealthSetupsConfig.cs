/*
 * Holds the list of health items and looks them up by type. Get returns the first setup of a type,
 * and GetHealthSetupSprite relies on it, so it also throws for a type that isn't listed. Check
 * examines the authored amounts and reports to the given Problems.
 */
using HushPatrol.Engine.Rendering;
using HushPatrol.Game.Foundation.Configs;

namespace HushPatrol.Game.Actors.Vitals;

public enum HealthType
{
    NONE = 0,
    SMALL_AID_KIT = 1,
    BIG_AID_KIT = 2,
    ARMOR = 3,
    EXTRA_LIFE = 4,
}

/// <summary>The health items that can be bought.</summary>
public sealed class HealthSetupsConfig : LoadableScriptableObject<HealthSetupsConfig>, ICheckable
{
    [Authored]
    public List<HealthSetup> HealthSetups { get; private set; } = [];

    /// <exception cref="ArgumentException">The type has no setup.</exception>
    public HealthSetup Get(HealthType type) =>
        HealthSetups.Find(setup => setup.Type == type) ?? throw new ArgumentException($"Can not get setup for type:[{type}]");

    public Sprite GetHealthSetupSprite(HealthType type) => Get(type).Sprite;

    public void Check(Problems problems)
    {
        foreach (var setup in HealthSetups.Where(setup => setup.Type != HealthType.EXTRA_LIFE))
        {
            // An amount of 0.5, meant as half the bar, fails, and so does exactly 1; 25 passes.
            // Extra lives are exempt.
            problems.Require(setup.Amount > 1, this, $"the amount of {setup.Type} is in points, not a fraction of the bar");
        }
    }
}

[Authored]
public sealed class HealthSetup
{
    public HealthType Type { get; init; }

    public Sprite Sprite { get; init; } = null!;

    /// <summary>Points of health or armour.</summary>
    public float Amount { get; init; }
}
