using System.Text.Json;
using Microsoft.Data.Sqlite;
using Tornaby.Server.Storage;

namespace Tornaby.Server.ClanWars;

/// <summary>
/// Wars, each one JSON document under its id with its clan and start, and the binding of a player to the war he
/// fought in until he confirms its end. The table names are the server's own constants.
/// </summary>
public static class WarStore
{
    public static StoredWar? ById(SqliteTransaction data, string? id) =>
        string.IsNullOrEmpty(id) ? null : Decode(data.Scalar("SELECT state FROM clan_wars WHERE id = $id", ("$id", id)) as string);

    /// <summary>The clan's newest war, or none.</summary>
    public static StoredWar? LatestOf(SqliteTransaction data, string clanId) =>
        Decode(data.Scalar("SELECT state FROM clan_wars WHERE clan = $clan ORDER BY started DESC, rowid DESC LIMIT 1", ("$clan", clanId)) as string);

    /// <summary>Every war that has not been settled to its end, for the clock's rounds.</summary>
    public static List<StoredWar> Open(SqliteTransaction data)
    {
        using var command = data.Command("SELECT state FROM clan_wars WHERE open = 1");
        using var reader = command.ExecuteReader();
        var wars = new List<StoredWar>();
        while (reader.Read())
        {
            if (Decode(reader.GetString(0)) is { } war)
            {
                wars.Add(war);
            }
        }

        return wars;
    }

    /// <summary>The clan's wars that ended, newest first, for the past wars to list.</summary>
    public static List<StoredWar> Ended(SqliteTransaction data, string clanId, int skip, int count)
    {
        using var command = data.Command(
            "SELECT state FROM clan_wars WHERE clan = $clan AND open = 0 ORDER BY started DESC, rowid DESC LIMIT $count OFFSET $skip",
            ("$clan", clanId), ("$count", count), ("$skip", skip));
        using var reader = command.ExecuteReader();
        var wars = new List<StoredWar>();
        while (reader.Read())
        {
            if (Decode(reader.GetString(0)) is { } war)
            {
                wars.Add(war);
            }
        }

        return wars;
    }

    public static void Save(SqliteTransaction data, StoredWar war) => data.Execute(
        "INSERT INTO clan_wars (id, clan, started, open, state) VALUES ($id, $clan, $started, $open, $state) "
        + "ON CONFLICT (id) DO UPDATE SET open = excluded.open, state = excluded.state",
        ("$id", war.Id), ("$clan", war.ClanId), ("$started", war.Start), ("$open", war.Told is WarPhase.Final or WarPhase.Stopped ? 0 : 1),
        ("$state", JsonSerializer.Serialize(war)));

    /// <summary>The war the player is bound to, or null.</summary>
    public static string? BindingOf(SqliteTransaction data, string uid) =>
        data.Scalar("SELECT war FROM clan_war_bindings WHERE uid = $uid", ("$uid", uid)) as string;

    /// <summary>Binds the player to the war unless he is bound already; a binding never moves to another war.</summary>
    public static void Bind(SqliteTransaction data, string uid, string warId) => data.Execute(
        "INSERT INTO clan_war_bindings (uid, war) VALUES ($uid, $war) ON CONFLICT (uid) DO NOTHING", ("$uid", uid), ("$war", warId));

    /// <summary>Ends the binding; true when there was one.</summary>
    public static bool Unbind(SqliteTransaction data, string uid) =>
        data.Execute("DELETE FROM clan_war_bindings WHERE uid = $uid", ("$uid", uid)) > 0;

    private static StoredWar? Decode(string? text) => text is null ? null : JsonSerializer.Deserialize<StoredWar>(text);
}
