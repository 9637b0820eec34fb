namespace HushPatrol.Game.Foundation.Helpers;

public static class ListStepping
{
    /// <summary>
    /// The entry one step (+1 or -1) from <paramref name="current"/>, wrapping round at both ends. From an entry that is not
    /// in the list, a step forward gives the first and a step back the last; an empty list gives the default.
    /// </summary>
    public static T? StepFrom<T>(this IReadOnlyList<T> list, T current, int step)
    {
        if (list.Count == 0)
        {
            return default;
        }

        var index = list.IndexOf(current) + step;
        return list[index < 0 ? list.Count - 1 : index >= list.Count ? 0 : index];
    }

    private static int IndexOf<T>(this IReadOnlyList<T> list, T item)
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (EqualityComparer<T>.Default.Equals(list[i], item))
            {
                return i;
            }
        }

        return -1;
    }
}
