using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Tornaby.Server.Battle;
using Tornaby.Server.Link;
using Tornaby.Wire;

namespace Tornaby.Server.Entry;

/// <summary>
/// The battle lists: the player's own battles, the arena's latest battles for the TV, one battle by id and
/// a battle's recorded events for its replay. Lists carry no events; a replay asks for them.
/// </summary>
public static class BattleLogEvents
{
    public const int ListSize = 25;

    public static void Register(EventRouter router) => router
        .On<OwnLogRequest>(Events.GetBattleLog, (request, _) => request.Answer(List(request.Data, "master = $who OR other = $who", ("$who", request.Player.Hid))))
        .On<TvRequest>(Events.GetTv, (request, ask) => request.Answer(ask.Tournament
            ? List(request.Data, "kind = 'tournament'")
            : ask.War
                ? List(request.Data, "kind = 'war'")
                : List(request.Data, "kind = 'normal' AND arena = $arena", ("$arena", ask.Arena))))
        .On<LogIdRequest>(Events.GetBattleLogById, (request, ask) =>
        {
            var battle = BattleStore.Find(request.Data, ask.Id);
            battle?.Remove("replayData");
            request.Answer(battle is null ? new OkAnswer(false) : (object)new BattleLogAnswer(true, battle));
        })
        .On<ReplayRequest>(Events.GetReplayData, (request, ask) =>
        {
            // A clan message names its battle by the message's id: the battle it carries, in the asker's own clan.
            var id = ask.IsClanMessage && Clans.ClanStore.MemberOf(request.Data, request.Player.Uid) is { } member
                && Chat.ChatStore.Find(request.Data, member.Clan, ask.Id) is ({ } message, _) && message["battleLog"]?["_id"] is JsonValue battle
                ? battle.GetValue<string>()
                : ask.Id;
            var replay = BattleStore.Find(request.Data, id)?["replayData"]?.DeepClone();
            request.Answer(replay is null ? new OkAnswer(false) : (object)new ReplayAnswer(true, replay));
        })
        .On<LogIdRequest>(Events.IncBattleView, (request, ask) => BattleStore.CountView(request.Data, ask.Id))
        .On<GameReport>(Events.ReportGameRoom, (request, report) =>
        {
            var details = new JsonObject { ["opponentName"] = report.OpponentName, ["room"] = "battle" };
            Pages.Reports.ReportDesk.Keep(request, report.ReportType == 0 ? 0 : 1, report.Msg, details);
            request.Answer(new OkAnswer(true));
        });

    private static BattleList List(SqliteTransaction data, string where, params (string Name, object? Value)[] parameters) =>
        new(BattleStore.List(data, where, ListSize, parameters));

}
