using System.Text.Json;
using Microsoft.Data.Sqlite;

namespace Tornaby.Server.Storage;

/// <summary>
/// A table that keeps one JSON document per player (columns uid and state), read and written inside a request's
/// transaction. The table name is the server's own constant, never outside input.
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
        using var command = data.Command(select, ("$uid", uid));
        return command.ExecuteScalar() is string text ? JsonSerializer.Deserialize<T>(text) : null;
    }

    public void Save(SqliteTransaction data, string uid, T state) =>
        data.Execute(upsert, ("$uid", uid), ("$state", JsonSerializer.Serialize(state)));
}
