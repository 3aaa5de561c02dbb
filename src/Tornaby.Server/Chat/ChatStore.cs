using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Tornaby.Server.Storage;

namespace Tornaby.Server.Chat;

/// <summary>
/// The clans' messages as stored: each a JSON body (the message as members read it, without its age) under an
/// id of its own, its clan, its kind, the sender's account, the public id of the player it is about (a join) and
/// its time in milliseconds. A message that changes state (a join request answered) keeps its id.
/// </summary>
public static class ChatStore
{
    /// <summary>A new random message id.</summary>
    public static string NewId() => Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(12));

    public static void Insert(SqliteTransaction data, string clan, string sender, string? about, long at, JsonObject body) => data.Execute(
        "INSERT INTO clan_messages (id, clan, kind, sender, about, at, body) VALUES ($id, $clan, $kind, $sender, $about, $at, $body)",
        ("$id", body["msgID"]!.GetValue<string>()), ("$clan", clan), ("$kind", body["msgType"]!.GetValue<string>()), ("$sender", sender),
        ("$about", about), ("$at", at), ("$body", body.ToJsonString(JsonSerializerOptions.Default)));

    /// <summary>Stores a message's new state under its id; its time becomes <paramref name="at"/>.</summary>
    public static void Replace(SqliteTransaction data, string id, long at, JsonObject body) => data.Execute(
        "UPDATE clan_messages SET body = $body, at = $at WHERE id = $id",
        ("$id", id), ("$at", at), ("$body", body.ToJsonString(JsonSerializerOptions.Default)));

    /// <summary>One message of the clan by its id, with its time, or none.</summary>
    public static (JsonObject Body, long At)? Find(SqliteTransaction data, string clan, string id)
    {
        using var reader = data.Command("SELECT body, at FROM clan_messages WHERE clan = $clan AND id = $id", ("$clan", clan), ("$id", id)).ExecuteReader();
        return reader.Read() ? (JsonNode.Parse(reader.GetString(0))!.AsObject(), reader.GetInt64(1)) : null;
    }

    /// <summary>The newest join message of the clan about that player, when it is still waiting for an answer.</summary>
    public static JsonObject? PendingJoin(SqliteTransaction data, string clan, string hid)
    {
        var body = data.Scalar(
            "SELECT body FROM clan_messages WHERE clan = $clan AND about = $hid AND kind = 'Info' ORDER BY seq DESC LIMIT 1",
            ("$clan", clan), ("$hid", hid)) as string;
        return body is not null && JsonNode.Parse(body) is JsonObject message && message["joinClanStatus"]?.GetValue<string>() == "Pending"
            ? message
            : null;
    }

    /// <summary>The clan's newest <paramref name="count"/> messages, oldest first, each with its age at <paramref name="now"/>.</summary>
    public static JsonArray Recent(SqliteTransaction data, string clan, int count, long now)
    {
        var messages = new List<JsonNode>();
        using (var reader = data.Command(
            "SELECT body, at FROM clan_messages WHERE clan = $clan ORDER BY seq DESC LIMIT $count", ("$clan", clan), ("$count", count)).ExecuteReader())
        {
            while (reader.Read())
            {
                messages.Add(Aged(JsonNode.Parse(reader.GetString(0))!.AsObject(), reader.GetInt64(1), now));
            }
        }

        messages.Reverse();
        return new JsonArray([.. messages]);
    }

    /// <summary>How many chat lines the account sent since that time.</summary>
    public static int LinesSince(SqliteTransaction data, string sender, long since) => (int)(long)data.Scalar(
        "SELECT COUNT(*) FROM clan_messages WHERE sender = $sender AND kind IN ('Chat', 'BattleLog') AND at > $since", ("$sender", sender), ("$since", since))!;

    /// <summary>The message as it travels: its body with "elapsedTime", its age in milliseconds.</summary>
    public static JsonObject Aged(JsonObject body, long at, long now)
    {
        body["elapsedTime"] = Math.Max(0, now - at);
        return body;
    }
}
