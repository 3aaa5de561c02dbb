namespace Tornaby.Server.Storage;

/// <summary>
/// The player documents one unit of work has read or written, decoded, with the text they are stored as. A
/// document read again in the same unit comes from here instead of being decoded once more, and one stored again
/// as it stands writes nothing. It lives for one unit on one thread: a unit that fails takes its cache with it, so
/// nothing it undid is seen by the next.
/// </summary>
internal sealed class DocumentCache
{
    [ThreadStatic]
    private static DocumentCache? current;

    private readonly Dictionary<(string Table, string Uid), Entry> entries = [];

    /// <summary>The cache of the unit running on this thread; none outside a unit.</summary>
    public static DocumentCache? Current => current;

    /// <summary>Starts a unit's cache on this thread; disposing it ends the unit's cache.</summary>
    public static Scope Begin()
    {
        var outer = current;
        current = new DocumentCache();
        return new Scope(outer);
    }

    public bool TryGet(string table, string uid, out Entry entry) => entries.TryGetValue((table, uid), out entry);

    public void Set(string table, string uid, object? document, string? text) => entries[(table, uid)] = new Entry(document, text);

    /// <summary>A document as the unit last saw it: decoded (null when none is stored) and its stored text.</summary>
    public readonly record struct Entry(object? Document, string? Text);

    public readonly struct Scope(DocumentCache? outer) : IDisposable
    {
        public void Dispose() => current = outer;
    }
}
