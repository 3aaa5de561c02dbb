using System.Text.Json;
using Microsoft.Data.Sqlite;

namespace Tornaby.Server.Storage;

/// <summary>
/// A table that keeps one JSON document per player (columns uid and state), read and written inside a request's
/// transaction. The table name is the server's own constant, never outside input. Inside a unit of work a
/// document is decoded once: the sections of one sign-in share it, and a document stored back unchanged costs no
/// statement. Documents are records changed by copying, never in place, so sharing one is safe.
/// </summary>
public sealed class PlayerDocuments<T>(string table)
    where T : class
{
    private readonly string select = $"SELECT state FROM {table} WHERE uid = $uid";
    // A document stored again unchanged writes no page, so a sign-in that only brings timers up to date costs the disk little.
    private readonly string upsert = $"INSERT INTO {table} (uid, state) VALUES ($uid, $state) ON CONFLICT (uid) DO UPDATE SET state = excluded.state WHERE state IS NOT excluded.state";

    /// <summary>The player's document; null when none is stored.</summary>
    public T? Load(SqliteTransaction data, string uid)
    {
        var cache = DocumentCache.Current;
        if (cache is not null && cache.TryGet(table, uid, out var seen))
        {
            return (T?)seen.Document;
        }

        using var command = data.Command(select, ("$uid", uid));
        var text = command.ExecuteScalar() as string;
        var document = text is null ? null : JsonSerializer.Deserialize<T>(text);
        cache?.Set(table, uid, document, text);
        return document;
    }

    public void Save(SqliteTransaction data, string uid, T state)
    {
        var text = JsonSerializer.Serialize(state);
        var cache = DocumentCache.Current;
        if (cache is not null && cache.TryGet(table, uid, out var seen) && seen.Text == text)
        {
            cache.Set(table, uid, state, text);
            return;
        }

        data.Execute(upsert, ("$uid", uid), ("$state", text));
        cache?.Set(table, uid, state, text);
    }
}
