using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Tornaby.Server.Storage;

namespace Tornaby.Server.Battle;

/// <summary>Finished battles: who played, how it ended, and every push for the replay.</summary>
public static class BattleStore
{
    public static void Save(SqliteTransaction data, string id, int arena, string masterHid, string otherHid, RoomOutcome outcome, double finished, JsonArray record) => data.Execute(
        """
        INSERT OR REPLACE INTO battles (id, arena, master, other, master_win, ending, turns, finished, log)
        VALUES ($id, $arena, $master, $other, $win, $ending, $turns, $finished, $log)
        """,
        ("$id", id), ("$arena", arena), ("$master", masterHid), ("$other", otherHid), ("$win", outcome.MasterWin),
        ("$ending", outcome.End.ToString()), ("$turns", outcome.Turns), ("$finished", (long)finished), ("$log", record.ToJsonString()));

    /// <summary>The battle's log as the end screen's share asks for it, or null.</summary>
    public static JsonObject? Find(SqliteTransaction data, string id)
    {
        using var command = data.Command("SELECT arena, master, other, master_win, ending, turns, finished, log FROM battles WHERE id = $id", ("$id", id));
        using var row = command.ExecuteReader();
        if (!row.Read())
        {
            return null;
        }

        return new JsonObject
        {
            ["_id"] = id,
            ["arena"] = row.GetInt32(0),
            ["players"] = new JsonArray(new JsonObject { ["hid"] = row.GetString(1) }, new JsonObject { ["hid"] = row.GetString(2) }),
            ["winner"] = row.GetInt32(3),
            ["ending"] = row.GetString(4),
            ["turns"] = row.GetInt32(5),
            ["date"] = row.GetInt64(6),
            ["replayData"] = JsonNode.Parse(row.GetString(7)),
        };
    }
}
