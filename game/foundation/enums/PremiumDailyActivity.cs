namespace HushPatrol.Game.Foundation.Enums;

/// <summary>Something the premium shop offers once a day. Saves hold these names.</summary>
public enum PremiumDailyActivity
{
    None = 0,
    FreeCrystals = 1,
}
