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
}
