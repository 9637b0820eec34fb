using HushPatrol.Engine.Languages;

namespace HushPatrol.Game.Foundation.Configs;

/// <summary>Rules that several configs hold their data to in the content check.</summary>
public static class ContentRules
{
    public static void Require(this Problems problems, bool condition, ILocated where, string complaint)
    {
        if (!condition)
        {
            problems.Add(where.AuthoredAt, complaint);
        }
    }

    public static void RequireText(this Problems problems, ILocated where, string key) =>
        problems.Require(Localization.Current.Has(key), where, $"there is no text '{key}'");

    /// <summary>There is at least one record, and each one's index is its position.</summary>
    public static void RequireNumbered(this Problems problems, ILocated where, string records, IEnumerable<int> indexes) =>
        problems.Require(
            indexes.DefaultIfEmpty(-1).Index().All(entry => entry.Item == entry.Index),
            where,
            $"there must be {records}, numbered from 0 in order");
}
