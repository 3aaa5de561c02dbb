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
    /// <summary>Grants a document once by its id; a second grant of the same id changes nothing. True when new.</summary>
    public static bool Grant(SqliteTransaction data, string uid, JsonObject document, long now)
    {
        var id = document["rewardId"]?.GetValue<string>() ?? throw new ArgumentException("a reward document needs an id", nameof(document));
        foreach (var entry in document["entries"] as JsonArray ?? [])
        {
            entry!["claimed"] ??= false;
        }

        return data.Execute(
            "INSERT INTO reward_documents (uid, reward_id, document, granted) VALUES ($uid, $id, $document, $now) ON CONFLICT DO NOTHING",
            ("$uid", uid), ("$id", id), ("$document", document.ToJsonString()), ("$now", now)) > 0;
    }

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
