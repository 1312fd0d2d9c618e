namespace Engine;

/// <summary>
/// Sorts the short lists walked every frame (cameras, canvases) in place: stable, so that equal keys keep their order,
/// and without the allocations of a LINQ ordering. Pass a static lambda for <c>key</c>, which is made only once.
/// </summary>
internal static class StableSort
{
    public static void By<T, TKey>(List<T> list, Func<T, TKey> key)
        where TKey : IComparable<TKey>
    {
        for (var i = 1; i < list.Count; i++)
        {
            var item = list[i];
            var itemKey = key(item);
            var j = i - 1;
            while (j >= 0 && key(list[j]).CompareTo(itemKey) > 0)
            {
                list[j + 1] = list[j];
                j--;
            }

            list[j + 1] = item;
        }
    }
}
