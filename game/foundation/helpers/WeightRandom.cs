namespace HushPatrol.Game.Foundation.Helpers;

public static class WeightRandom
{
    /// <param name="chance">In percent.</param>
    public static bool DoChance(float chance) => Chance.Range(0f, 100f) <= chance;

    /// <summary>
    /// Null for an empty list. The draw stops 1 short of the total, so small weights are skewed: use 10 or more.
    /// </summary>
    public static T? GetByWeight<T>(this IReadOnlyList<T> items)
        where T : class, IContainsPercent
    {
        var draw = Chance.Range(0f, items.Sum(item => item.GetWeight()) - 1);
        return items.FirstOrDefault(item => (draw -= item.GetWeight()) <= 0);
    }

    /// <summary>
    /// An element from the first index up to, but without, the second. A negative index means the list's own end.
    /// </summary>
    public static T Random<T>(this IReadOnlyList<T> items, int minIndex = -1, int maxIndex = -1) =>
        items[Chance.Range(Math.Max(0, minIndex), maxIndex < 0 ? items.Count : maxIndex)];
}
