using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Tornaby.Server.Storage;

namespace Tornaby.Server.Friendly;

/// <summary>
/// Friendly-battle offers as the chat stores them: a "FriendlyBattle" message under one id from offer to result.
/// </summary>
public static class FriendlyStore
{
    public const string Kind = "FriendlyBattle";

    public const string Requested = "Requested";

    public const string Accepted = "Accepted";

    public const string Canceled = "Canceled";

    public const string Finished = "Finished";

    /// <summary>The member's newest offer while it is open or being played, or none.</summary>
    public static JsonObject? Open(SqliteTransaction data, string uid)
    {
        var body = data.Scalar(
            "SELECT body FROM clan_messages WHERE sender = $uid AND kind = $kind ORDER BY seq DESC LIMIT 1", ("$uid", uid), ("$kind", Kind)) as string;
        return body is not null && JsonNode.Parse(body) is JsonObject message && Status(message) is Requested or Accepted ? message : null;
    }

    /// <summary>When the clan's newest offer was made or last changed, in milliseconds, or none.</summary>
    public static long? LastOfferAt(SqliteTransaction data, string clan) =>
        data.Scalar("SELECT MAX(at) FROM clan_messages WHERE clan = $clan AND kind = $kind", ("$clan", clan), ("$kind", Kind)) is long at ? at : null;

    /// <summary>Whether an offer of the clan waits for a taker.</summary>
    public static bool HasWaiting(SqliteTransaction data, string clan)
    {
        using var reader = data.Command("SELECT body FROM clan_messages WHERE clan = $clan AND kind = $kind ORDER BY seq DESC LIMIT 20", ("$clan", clan), ("$kind", Kind)).ExecuteReader();
        while (reader.Read())
        {
            if (JsonNode.Parse(reader.GetString(0)) is JsonObject message && Status(message) == Requested)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>A withdrawn offer leaves the chat for good: nobody reads it again.</summary>
    public static void Delete(SqliteTransaction data, string id) =>
        data.Execute("DELETE FROM clan_messages WHERE id = $id AND kind = $kind", ("$id", id), ("$kind", Kind));

    /// <summary>
    /// At start no room stands and no link is open, so an offer being played, or one waiting on a player who is
    /// offline now, can never end by itself: each is withdrawn, as its sender's going offline would have. A resident's
    /// waiting offer stays, since a resident plays without a link. The number withdrawn.
    /// </summary>
    public static int WithdrawStranded(SqliteTransaction data)
    {
        var stranded = new List<string>();
        using (var reader = data.Command(
            """
            SELECT m.id, json_extract(m.body, '$.battleStatus'), r.uid IS NOT NULL FROM clan_messages m LEFT JOIN residents r ON r.uid = m.sender
            WHERE m.kind = $kind AND json_extract(m.body, '$.battleStatus') IN ($accepted, $requested)
            """,
            ("$kind", Kind), ("$accepted", Accepted), ("$requested", Requested)).ExecuteReader())
        {
            while (reader.Read())
            {
                if (reader.GetString(1) == Accepted || !reader.GetBoolean(2))
                {
                    stranded.Add(reader.GetString(0));
                }
            }
        }

        foreach (var id in stranded)
        {
            Delete(data, id);
        }

        return stranded.Count;
    }

    public static bool IsResident(SqliteTransaction data, string uid) =>
        data.Scalar("SELECT 1 FROM residents WHERE uid = $uid", ("$uid", uid)) is not null;

    public static string? Status(JsonObject message) => message["battleStatus"]?.GetValue<string>();
}
