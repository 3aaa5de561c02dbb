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
        .On<TvRequest>("gettv", (request, ask) => request.Answer(ask.Tournament
            ? List(request.Data, "kind = 'tournament'")
            : ask.War
                ? List(request.Data, "kind = 'war'")
                : List(request.Data, "kind = 'normal' AND arena = $arena", ("$arena", ask.Arena))))
        .On<LogIdRequest>("getbattlelogbyid", (request, ask) =>
        {
            var battle = BattleStore.Find(request.Data, ask.Id);
            battle?.Remove("replayData");
            request.Answer(battle is null ? new JsonObject { ["ok"] = false } : new JsonObject { ["ok"] = true, ["battle"] = battle });
        })
        .On<ReplayRequest>("getreplaydata", (request, ask) =>
        {
            var replay = BattleStore.Find(request.Data, ask.Id)?["replayData"]?.DeepClone();
            request.Answer(replay is null ? new JsonObject { ["ok"] = false } : new JsonObject { ["ok"] = true, ["replayData"] = replay });
        })
        .On<LogIdRequest>("incBattleView", (request, ask) => BattleStore.CountView(request.Data, ask.Id))
        .On<GameReport>("reportgameroom", (request, report) =>
        {
            var details = new JsonObject { ["opponentName"] = report.OpponentName, ["room"] = "battle" };
            Pages.Reports.ReportDesk.Keep(request, report.ReportType == 0 ? 0 : 1, report.Msg, details);
            request.Answer(new JsonObject { ["ok"] = true });
        });

    private static JsonObject List(SqliteTransaction data, string where, params (string Name, object? Value)[] parameters) =>
        new() { ["battles"] = BattleStore.List(data, where, ListSize, parameters) };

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

/// <summary>"reportgameroom": a report of the opponent of the battle just played.</summary>
public sealed record GameReport(
    [property: JsonPropertyName("opponentName")] string OpponentName = "",
    [property: JsonPropertyName("reportType")] int ReportType = 1,
    [property: JsonPropertyName("msg")] string Msg = "");
