/*
 * Sorts a list stably with a merge sort that hands short runs to an insertion sort. Sort works on
 * an array copy and writes it back at the end, and SortBy only builds a comparison for it.
 * Stability rests on every tie being settled in favour of the earlier item.
 */
namespace Tornaby.Engine;

/// <summary>Sorting that keeps equal items in their order (List.Sort does not).</summary>
public static class StableSort
{
    /// <summary>Sorts the list in place; items that compare equal keep their relative order.</summary>
    public static void Sort<T>(List<T> list, Comparison<T> comparison)
    {
        if (list.Count < 2)
        {
            return;
        }

        var buffer = new T[list.Count];
        var items = list.ToArray();
        MergeSort(items, buffer, 0, items.Length, comparison);
        // The list is written only after sorting ends, so a comparison that throws leaves it
        // unchanged.
        for (var i = 0; i < items.Length; i++)
        {
            list[i] = items[i];
        }
    }

    /// <summary>Sorts by a key, ascending or descending, stably.</summary>
    public static void SortBy<T, TKey>(List<T> list, Func<T, TKey> key, bool descending = false)
    {
        var comparer = Comparer<TKey>.Default;
        // Descending swaps the arguments instead of reversing the result, so equal keys still keep
        // their order. The key function runs twice per comparison, so it should be cheap and
        // repeatable.
        Sort(list, descending ? (a, b) => comparer.Compare(key(b), key(a)) : (a, b) => comparer.Compare(key(a), key(b)));
    }

    private static void MergeSort<T>(T[] items, T[] buffer, int start, int end, Comparison<T> comparison)
    {
        // Ranges are half-open, end excluded. Twenty items split into two runs of 10, each sorted
        // by insertion.
        if (end - start <= 16)
        {
            InsertionSort(items, start, end, comparison);
            return;
        }

        var middle = start + ((end - start) / 2);
        MergeSort(items, buffer, start, middle, comparison);
        MergeSort(items, buffer, middle, end, comparison);
        // When the left half's last item does not exceed the right half's first, the range is
        // already in order and the merge is skipped.
        if (comparison(items[middle - 1], items[middle]) <= 0)
        {
            return;
        }

        Array.Copy(items, start, buffer, start, end - start);
        int left = start, right = middle, to = start;
        while (left < middle && right < end)
        {
            // Taking from the left on ties is what keeps equal items in order.
            items[to++] = comparison(buffer[right], buffer[left]) < 0 ? buffer[right++] : buffer[left++];
        }

        // Only one of these two loops has items left, and they are already sorted.
        while (left < middle)
        {
            items[to++] = buffer[left++];
        }

        while (right < end)
        {
            items[to++] = buffer[right++];
        }
    }

    private static void InsertionSort<T>(T[] items, int start, int end, Comparison<T> comparison)
    {
        for (var i = start + 1; i < end; i++)
        {
            var item = items[i];
            var j = i - 1;
            // Strictly greater, so an item stops behind its equals instead of passing them.
            while (j >= start && comparison(items[j], item) > 0)
            {
                items[j + 1] = items[j];
                j--;
            }

            items[j + 1] = item;
        }
    }
}
