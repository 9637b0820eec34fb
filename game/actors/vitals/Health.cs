using R3;

namespace HushPatrol.Game.Actors.Vitals;

public sealed class Health(double baseHealthPoints, float actualPercent)
{
    public event Action? HealthEmpty;
    public event Action? HealthChanged;

    /// <summary>Holds <see cref="HealthPercent"/> after every change, and 1 before the first.</summary>
    public ReactiveProperty<float> ReactiveHealthRatio { get; } = new(1);

    public double MaxHealth => baseHealthPoints;
    public double CurrentHealth { get; private set; } = actualPercent * baseHealthPoints;

    /// <summary>The fraction left, to two decimals.</summary>
    public float HealthPercent => Points.Fraction(CurrentHealth, MaxHealth);

    /// <summary>The fraction lost.</summary>
    public float HealthRatio => 1 - HealthPercent;

    /// <summary>The fraction left, unrounded.</summary>
    public double HealthSliderPoint => MaxHealth > 0 ? CurrentHealth / MaxHealth : 0;

    public void ApplyHealth(double value)
    {
        CurrentHealth = Points.Add(CurrentHealth, value, MaxHealth);
        ReactiveHealthRatio.Value = HealthPercent;
        (CurrentHealth <= 0 ? HealthEmpty : HealthChanged)?.Invoke();
    }

    /// <param name="percent">Of the maximum, 0 to 100.</param>
    public void ApplyPercentFromHealth(float percent) => ApplyHealth(Points.Share(percent, MaxHealth));
}

public sealed class Armor(double initialArmor, float armorPercent)
{
    public double MaxArmor => initialArmor;
    public double CurrentArmor { get; private set; } = armorPercent * initialArmor;

    /// <inheritdoc cref="Health.HealthPercent"/>
    public float ArmorPercent => Points.Fraction(CurrentArmor, MaxArmor);

    /// <inheritdoc cref="Health.HealthRatio"/>
    public float ArmorRatio => 1 - ArmorPercent;

    /// <inheritdoc cref="Health.HealthSliderPoint"/>
    public double ArmorSliderPoint => MaxArmor > 0 ? CurrentArmor / MaxArmor : 0;

    public void ApplyArmor(double value) => CurrentArmor = Points.Add(CurrentArmor, value, MaxArmor);

    /// <inheritdoc cref="Health.ApplyPercentFromHealth"/>
    public void ApplyPercentFromArmor(float percent) => ApplyArmor(Points.Share(percent, MaxArmor));
}

/// <summary>Health and armour are whole points, which pass through single precision.</summary>
file static class Points
{
    public static double Add(double current, double change, double max) =>
        Math.Truncate(Math.Clamp((float)(current + change), 0, max));

    public static double Share(float percent, double max) => Add(0, percent / 100 * max, max);

    public static float Fraction(double current, double max) => max > 0 ? (float)Math.Round((float)current / max, 2) : 0;
}
