using System.Text.Json;
using Microsoft.Data.Sqlite;
using Tornaby.Server.Storage;

namespace Tornaby.Server.Quests;

/// <summary>Reads and writes a player's quests inside a request's transaction.</summary>
public static class QuestStore
{
    public static QuestState? Load(SqliteTransaction data, string uid)
    {
        using var command = data.Command("SELECT state FROM quest_players WHERE uid = $uid", ("$uid", uid));
        return command.ExecuteScalar() is string text ? JsonSerializer.Deserialize<QuestState>(text) : null;
    }

    public static void Save(SqliteTransaction data, string uid, QuestState state) => data.Execute(
        "INSERT INTO quest_players (uid, state) VALUES ($uid, $state) ON CONFLICT (uid) DO UPDATE SET state = excluded.state",
        ("$uid", uid), ("$state", JsonSerializer.Serialize(state)));
}
