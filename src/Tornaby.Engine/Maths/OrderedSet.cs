/*
 * Pairs a list, which holds the order and serves indexing and enumeration, with a hash set that
 * answers membership. Both hold the same items, so every change must touch the two together.
 * Adding and lookup use the hash, while removal and IndexOf also scan the list.
 */
using System.Collections;

namespace Tornaby.Engine;

/// <summary>A set that remembers the order items were first added in.</summary>
public sealed class OrderedSet<T> : IReadOnlyList<T>, ICollection<T>
    where T : notnull
{
    private readonly List<T> order = [];
    private readonly HashSet<T> members;

    public OrderedSet(IEqualityComparer<T>? comparer = null) => members = new HashSet<T>(comparer);

    /// <summary>
    /// Repeated items collapse to their first occurrence, since each goes through Add.
    /// </summary>
    public OrderedSet(IEnumerable<T> items, IEqualityComparer<T>? comparer = null)
        : this(comparer)
    {
        foreach (var item in items)
        {
            Add(item);
        }
    }

    public int Count => order.Count;

    public bool IsReadOnly => false;

    public T this[int index] => order[index];

    /// <summary>Adds at the end; false (and no move) when already present.</summary>
    public bool Add(T item)
    {
        // The hash set decides first, so a duplicate never reaches the list.
        if (!members.Add(item))
        {
            return false;
        }

        order.Add(item);
        return true;
    }

    void ICollection<T>.Add(T item) => Add(item);

    public bool Remove(T item)
    {
        if (!members.Remove(item))
        {
            return false;
        }

        // The scan uses the set's own comparer; with a case-insensitive one, removing "A" must
        // find a stored "a", or FindIndex would give -1 and RemoveAt would throw.
        var comparer = members.Comparer;
        order.RemoveAt(order.FindIndex(x => comparer.Equals(x, item)));
        return true;
    }

    public bool Contains(T item) => members.Contains(item);

    public int IndexOf(T item)
    {
        var comparer = members.Comparer;
        // The hash check spares absent items the scan.
        return members.Contains(item) ? order.FindIndex(x => comparer.Equals(x, item)) : -1;
    }

    public void Clear()
    {
        order.Clear();
        members.Clear();
    }

    public void CopyTo(T[] array, int arrayIndex) => order.CopyTo(array, arrayIndex);

    /// <summary>
    /// Returns the list's struct enumerator, so a foreach over the set itself allocates nothing.
    /// </summary>
    public List<T>.Enumerator GetEnumerator() => order.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
