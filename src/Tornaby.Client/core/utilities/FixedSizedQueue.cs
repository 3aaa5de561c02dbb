namespace Tornaby.Client.Core.Utilities;

/// <summary>A first-in first-out queue that drops its oldest items beyond <see cref="Size"/>.</summary>
public sealed class FixedSizedQueue<T>(int size)
{
    private readonly Queue<T> queue = new();

    public int Size { get; } = size;

    public bool IsEmpty => queue.Count == 0;

    public int Count => queue.Count;

    public void Enqueue(T obj)
    {
        queue.Enqueue(obj);
        while (queue.Count > Size)
        {
            queue.Dequeue();
        }
    }

    public bool Contains(T value) => queue.Contains(value);

    /// <summary>The items, oldest first.</summary>
    public List<T> GetValues() => [.. queue];

    public string ToString(string separator) => string.Join(separator, queue);

    public void Clear() => queue.Clear();
}
