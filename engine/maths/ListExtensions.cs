namespace HushPatrol.Engine.Maths;

internal static class ListExtensions
{
    /// <summary>
    /// An insertion sort: items of equal rank keep their order, nothing is allocated, and a sorted list takes one pass.
    /// </summary>
    public static void SortStably<T>(this List<T> items, Func<T, int> rank)
    {
        for (var i = 1; i < items.Count; i++)
        {
            for (var j = i; j > 0 && rank(items[j - 1]) > rank(items[j]); j--)
            {
                (items[j - 1], items[j]) = (items[j], items[j - 1]);
            }
        }
    }

    /// <summary>Puts the item after all that rank no higher, so items of equal rank keep the order they came in.</summary>
    public static void InsertSorted<T, TRank>(this List<T> items, T item, Func<T, TRank> rank)
        where TRank : IComparisonOperators<TRank, TRank, bool>
    {
        var place = items.Count;
        while (place > 0 && rank(items[place - 1]) > rank(item))
        {
            place--;
        }

        items.Insert(place, item);
    }
}
