namespace Zavir.Engine.Core;

/// <summary>
/// Sorting the handful of cameras or canvases a scene has, every frame: an insertion sort, stable (equal
/// keys keep the order they were found in) and free of allocation.
/// </summary>
internal static class StableSort
{
    /// <param name="key">a cached delegate: a lambda written at the call would be a new object every frame</param>
    public static void ByKey<T>(List<T> items, Func<T, int> key)
    {
        for (var i = 1; i < items.Count; i++)
        {
            var item = items[i];
            var itemKey = key(item);
            var j = i - 1;
            while (j >= 0 && key(items[j]) > itemKey)
            {
                items[j + 1] = items[j];
                j--;
            }
            items[j + 1] = item;
        }
    }
}
