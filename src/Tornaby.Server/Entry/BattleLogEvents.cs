using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using Microsoft.Data.Sqlite;
using Tornaby.Server.Battle;
using Tornaby.Server.Link;
using Tornaby.Server.Storage;

namespace Tornaby.Server.Entry;

/// <summary>
/// The battle lists: the player's own battles, the arena's latest battles for the TV, one battle by id and
/// a battle's recorded events for its replay. Lists carry no events; a replay asks for them.
/// </summary>
public static class BattleLogEvents
{
    public const int ListSize = 25;

    public static void Register(EventRouter router) => router
        .On<JsonObject>("getbattlelog", (request, _) => request.Answer(List(request.Data, "master = $who OR other = $who", ("$who", request.Player.Hid))))
        .On<TvRequest>("gettv", (request, ask) => request.Answer(List(request.Data, "arena = $arena", ("$arena", ask.Arena))))
        .On<LogIdRequest>("getbattlelogbyid", (request, ask) =>
        {
            var battle = BattleStore.Find(request.Data, ask.Id);
            request.Answer(battle is null ? new JsonObject { ["ok"] = false } : new JsonObject { ["ok"] = true, ["battle"] = battle });
        })
        .On<ReplayRequest>("getreplaydata", (request, ask) =>
        {
            var replay = BattleStore.Find(request.Data, ask.Id)?["replayData"]?.DeepClone();
            request.Answer(replay is null ? new JsonObject { ["ok"] = false } : new JsonObject { ["ok"] = true, ["replayData"] = replay });
        });

    private static JsonObject List(SqliteTransaction data, string where, (string Name, object Value) parameter)
    {
        var battles = new JsonArray();
        using var command = data.Command(
            $"SELECT id, arena, master, other, master_win, ending, turns, finished FROM battles WHERE {where} ORDER BY finished DESC LIMIT {ListSize}",
            parameter);
        using var row = command.ExecuteReader();
        while (row.Read())
        {
            battles.Add(new JsonObject
            {
                ["_id"] = row.GetString(0),
                ["arena"] = row.GetInt32(1),
                ["players"] = new JsonArray(new JsonObject { ["hid"] = row.GetString(2) }, new JsonObject { ["hid"] = row.GetString(3) }),
                ["winner"] = row.GetInt32(4),
                ["ending"] = row.GetString(5),
                ["turns"] = row.GetInt32(6),
                ["date"] = row.GetInt64(7),
            });
        }

        return new JsonObject { ["battles"] = battles };
    }
}

/// <summary>"gettv": the arena whose battles are shown, and the tournament or war lists.</summary>
public sealed record TvRequest(
    [property: JsonPropertyName("arena")] int Arena = 0,
    [property: JsonPropertyName("tournament")] bool Tournament = false,
    [property: JsonPropertyName("war")] bool War = false);

/// <summary>"getbattlelogbyid": one battle by its id.</summary>
public sealed record LogIdRequest([property: JsonPropertyName("id")] string Id);

/// <summary>"getreplaydata": a battle's recorded events, by battle id (or clan message id).</summary>
public sealed record ReplayRequest(
    [property: JsonPropertyName("id")] string Id,
    [property: JsonPropertyName("isClanMessage")] bool IsClanMessage = false);
