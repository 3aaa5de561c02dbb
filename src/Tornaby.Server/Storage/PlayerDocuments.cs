using System.Collections.Concurrent;
using System.Text.Json;
using Microsoft.Data.Sqlite;

namespace Tornaby.Server.Storage;

/// <summary>
/// A table that keeps one JSON document per player (columns uid and state), read and written inside a request's
/// transaction. The table name is the server's own constant, never outside input.
/// </summary>
/// <remarks>
/// Decoding is most of what reading a document costs, so decoded documents are kept: a read still fetches the
/// stored text, and only text that differs from the kept one is decoded again. Inside a unit of work a document is
/// fetched once, so the sections of one sign-in share it, and a document stored back as the unit read it costs
/// nothing. Documents are records changed by copying, never in place, which is what makes sharing them safe.
/// </remarks>
public sealed class PlayerDocuments<T>(string table)
    where T : class
{
    /// <summary>The most decoded documents kept; past it the kept ones are dropped and decoded again as needed.</summary>
    private const int MaxKept = 4096;

    private readonly string select = $"SELECT state FROM {table} WHERE uid = $uid";
    // A document stored again unchanged writes no page, so a sign-in that only brings timers up to date costs the disk little.
    private readonly string upsert = $"INSERT INTO {table} (uid, state) VALUES ($uid, $state) ON CONFLICT (uid) DO UPDATE SET state = excluded.state WHERE state IS NOT excluded.state";
    private readonly ConcurrentDictionary<string, Kept> kept = new(StringComparer.Ordinal);

    /// <summary>The player's document; null when none is stored.</summary>
    public T? Load(SqliteTransaction data, string uid)
    {
        var unit = DocumentCache.Current;
        if (unit is not null && unit.TryGet(table, uid, out var seen))
        {
            return (T?)seen.Document;
        }

        var text = data.Scalar(select, ("$uid", uid)) as string;

        var document = text is null ? null : Decode(uid, text);
        unit?.Set(table, uid, document, text);
        return document;
    }

    public void Save(SqliteTransaction data, string uid, T state)
    {
        var unit = DocumentCache.Current;
        var seen = default(DocumentCache.Entry);
        var known = unit is not null && unit.TryGet(table, uid, out seen);
        // Records compare by member, lists by reference, so an equal document is the one read, unchanged.
        if (known && Equals(seen.Document, state))
        {
            return;
        }

        var text = JsonSerializer.Serialize(state);
        if (!known || seen.Text != text)
        {
            data.Execute(upsert, ("$uid", uid), ("$state", text));
        }

        unit?.Set(table, uid, state, text);
        Keep(uid, text, state);
    }

    private T? Decode(string uid, string text)
    {
        if (kept.TryGetValue(uid, out var known) && known.Text == text)
        {
            return known.Document;
        }

        var document = JsonSerializer.Deserialize<T>(text);
        if (document is not null)
        {
            Keep(uid, text, document);
        }

        return document;
    }

    private void Keep(string uid, string text, T document)
    {
        if (kept.Count >= MaxKept)
        {
            kept.Clear();
        }

        kept[uid] = new Kept(text, document);
    }

    private sealed record Kept(string Text, T Document);
}
