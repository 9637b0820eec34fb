/*
 * Defines the milestones for advert revenue, eCPM and impression counts, each tied to a preference
 * key through its number. Table lists them by type and rising value, and the text members format a
 * milestone's value.
 */
using System.Globalization;

namespace HushPatrol.Kit.Ads;

/// <summary>A milestone of the lifetime advert counts. Its flag is read from the preferences, never worked out.</summary>
/// <param name="NumberOfAchievement">Ends its preference key, so it must never change.</param>
public sealed record ImpressionAchievement(ImpressionAchievementType Type, float Value, int NumberOfAchievement)
{
    private const ImpressionAchievementType Revenue = ImpressionAchievementType.TotalRevenue;
    private const ImpressionAchievementType Ecpm = ImpressionAchievementType.TotalEcpm;
    private const ImpressionAchievementType Count = ImpressionAchievementType.TotalImpressions;

    public bool Achieved { get; init; }

    public string ValueString => Value.ToString(CultureInfo.CurrentCulture);

    /// <summary>
    /// The numbers don't follow the order of the values: the count of 20 has number 24, between 18
    /// and 19. Each of 0 to 24 is used once, so a new milestone needs a number from 25 up, or two
    /// would share a key.
    /// </summary>
    internal static IReadOnlyList<ImpressionAchievement> Table { get; } =
    [
        new(Revenue, 0.5f, 8), new(Revenue, 1, 9), new(Revenue, 2, 10), new(Revenue, 4, 11),
        new(Revenue, 6, 12), new(Revenue, 7, 13), new(Revenue, 10, 14), new(Revenue, 15, 15),
        new(Ecpm, 5, 0), new(Ecpm, 15, 1), new(Ecpm, 25, 2), new(Ecpm, 35, 3),
        new(Ecpm, 45, 4), new(Ecpm, 65, 5), new(Ecpm, 85, 6), new(Ecpm, 100, 7),
        new(Count, 1, 16), new(Count, 5, 17), new(Count, 10, 18), new(Count, 20, 24), new(Count, 25, 19),
        new(Count, 45, 20), new(Count, 100, 21), new(Count, 200, 22), new(Count, 500, 23),
    ];

    internal string Key => $"impressionAchivement_{NumberOfAchievement}";

    /// <summary>
    /// Strips both signs because the decimal separator depends on the culture: 0.5 gives "05"
    /// whether it was written "0.5" or "0,5".
    /// </summary>
    public string ValueWithoutComma() => ValueString.Replace(",", "").Replace(".", "");
}

public enum ImpressionAchievementType
{
    TotalRevenue = 0,
    TotalEcpm = 1,
    TotalImpressions = 2,
}
