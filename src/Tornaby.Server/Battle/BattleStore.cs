/*
 * Keeps each finished battle as one row of the battles table, with its summary and its recording
 * held as separate JSON texts. A lookup by id reads both, while a list reads the summary alone, so
 * the recordings stay out of list results. Both reads build their result through the same helper,
 * which lays the live id and view count over the saved summary. Everything runs on the caller's
 * transaction, and nothing here commits it.
 */
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Tornaby.Server.Storage;
using Tornaby.Wire;

namespace Tornaby.Server.Battle;

/// <summary>Finished battles: who played, how it ended, the row the lists show and every push for the replay.</summary>
public static class BattleStore
{
    /// <summary>
    /// Saving an id again replaces its whole row. The ending is stored by its enum name, so
    /// renaming a RoomEnd member would make new rows differ from old ones. The cast drops the
    /// fraction of the finish time: 12.9 is stored as 12.
    /// </summary>
    public static void Save(SqliteTransaction data, string id, int arena, string masterHid, string otherHid, RoomOutcome outcome, double finished, BattleSummary summary, BattleRecording recording, string kind) => data.Execute(
        """
        INSERT OR REPLACE INTO battles (id, arena, master, other, master_win, ending, turns, finished, log, summary, kind)
        VALUES ($id, $arena, $master, $other, $win, $ending, $turns, $finished, $log, $summary, $kind)
        """,
        ("$id", id), ("$arena", arena), ("$master", masterHid), ("$other", otherHid), ("$win", outcome.MasterWin),
        ("$ending", outcome.End.ToString()), ("$turns", outcome.Turns), ("$finished", (long)finished), ("$log", Link.WireTree.Of(recording).ToJsonString()),
        ("$summary", Link.WireTree.Of(summary).ToJsonString()), ("$kind", kind));

    /// <summary>The battle's row with its recording, or null.</summary>
    public static JsonObject? Find(SqliteTransaction data, string id)
    {
        using var command = data.Command("SELECT summary, views, log FROM battles WHERE id = $id", ("$id", id));
        using var row = command.ExecuteReader();
        if (!row.Read())
        {
            return null;
        }

        // The numbers follow the SELECT's column order; here column 2 is the log, in List it is
        // the id.
        var battle = Row(row.GetString(0), row.GetInt32(1), id);
        battle["replayData"] = JsonNode.Parse(row.GetString(2));
        return battle;
    }

    /// <summary>The newest rows that match, without their recordings.</summary>
    public static JsonArray List(SqliteTransaction data, string where, int limit, params (string Name, object? Value)[] parameters)
    {
        var battles = new JsonArray();
        // Battles with the same stored finish time come in no set order.
        using var command = data.Command($"SELECT summary, views, id FROM battles WHERE {where} ORDER BY finished DESC LIMIT {limit}", parameters);
        using var row = command.ExecuteReader();
        while (row.Read())
        {
            battles.Add(Row(row.GetString(0), row.GetInt32(1), row.GetString(2)));
        }

        return battles;
    }

    /// <summary>Counts a watch of the battle's replay; an unknown id changes nothing.</summary>
    public static void CountView(SqliteTransaction data, string id) =>
        data.Execute("UPDATE battles SET views = views + 1 WHERE id = $id", ("$id", id));

    private static JsonObject Row(string summary, int views, string id)
    {
        // JSON that parses to something other than an object gives an empty row; malformed text
        // throws.
        var battle = JsonNode.Parse(summary) as JsonObject ?? [];
        battle["_id"] = id;
        // The count comes from the column because CountView raises only that, never the saved
        // summary.
        battle["views"] = views;
        return battle;
    }
}
