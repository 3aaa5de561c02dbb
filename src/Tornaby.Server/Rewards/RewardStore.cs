using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Tornaby.Server.Storage;

namespace Tornaby.Server.Rewards;

/// <summary>
/// The reward documents granted to each player, kept until every entry is claimed: each entry carries its own
/// <c>claimed</c> mark, and a finished document stays known so that it is never granted again.
/// </summary>
public static class RewardStore
{
    /// <summary>
    /// Grants a document once by its id; a second grant of the same id changes nothing. True when new. A document
    /// granted during play is not <paramref name="announced"/>: it waits for the player's next visit of the menu.
    /// </summary>
    public static bool Grant(SqliteTransaction data, string uid, JsonObject document, long now, bool announced = true)
    {
        var id = document["rewardId"]?.GetValue<string>() ?? throw new ArgumentException("a reward document needs an id", nameof(document));
        foreach (var entry in document["entries"] as JsonArray ?? [])
        {
            entry!["claimed"] ??= false;
        }

        return data.Execute(
            "INSERT INTO reward_documents (uid, reward_id, document, granted, announced) VALUES ($uid, $id, $document, $now, $announced) ON CONFLICT DO NOTHING",
            ("$uid", uid), ("$id", id), ("$document", document.ToJsonString()), ("$now", now), ("$announced", announced ? 1 : 0)) > 0;
    }

    /// <summary>The unclaimed documents the player has not heard of yet, oldest first, each told once from now on.</summary>
    public static JsonArray TakeUnannounced(SqliteTransaction data, string uid)
    {
        var list = new JsonArray();
        using (var command = data.Command("SELECT document FROM reward_documents WHERE uid = $uid AND finished = 0 AND announced = 0 ORDER BY granted, rowid", ("$uid", uid)))
        using (var reader = command.ExecuteReader())
        {
            while (reader.Read())
            {
                list.Add(JsonNode.Parse(reader.GetString(0)));
            }
        }

        MarkAnnounced(data, uid);
        return list;
    }

    /// <summary>Every document is known to the player: the sign-in answer has listed them all.</summary>
    public static void MarkAnnounced(SqliteTransaction data, string uid) =>
        data.Execute("UPDATE reward_documents SET announced = 1 WHERE uid = $uid AND announced = 0", ("$uid", uid));

    /// <summary>The documents with an entry left to claim, oldest first, as the sign-in answer lists them.</summary>
    public static JsonArray Unclaimed(SqliteTransaction data, string uid)
    {
        using var command = data.Command("SELECT document FROM reward_documents WHERE uid = $uid AND finished = 0 ORDER BY granted, rowid", ("$uid", uid));
        using var reader = command.ExecuteReader();
        var list = new JsonArray();
        while (reader.Read())
        {
            list.Add(JsonNode.Parse(reader.GetString(0)));
        }

        return list;
    }

    public static JsonObject? Load(SqliteTransaction data, string uid, string rewardId)
    {
        using var command = data.Command("SELECT document FROM reward_documents WHERE uid = $uid AND reward_id = $id", ("$uid", uid), ("$id", rewardId));
        return command.ExecuteScalar() is string text ? JsonNode.Parse(text)!.AsObject() : null;
    }

    /// <summary>Writes the document back; one whose entries are all claimed is finished and no longer listed.</summary>
    public static void Save(SqliteTransaction data, string uid, JsonObject document)
    {
        var finished = (document["entries"] as JsonArray ?? []).All(entry => entry?["claimed"]?.GetValue<bool>() == true);
        data.Execute(
            "UPDATE reward_documents SET document = $document, finished = $finished WHERE uid = $uid AND reward_id = $id",
            ("$uid", uid), ("$id", document["rewardId"]!.GetValue<string>()), ("$document", document.ToJsonString()), ("$finished", finished ? 1 : 0));
    }

    public static bool IsFinished(SqliteTransaction data, string uid, string rewardId) =>
        Load(data, uid, rewardId) is not null && !Unclaimed(data, uid).Any(d => d?["rewardId"]?.GetValue<string>() == rewardId);
}
