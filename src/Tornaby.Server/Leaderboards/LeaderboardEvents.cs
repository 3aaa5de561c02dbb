using System.Text.Json.Nodes;
using Tornaby.Server.Clans;
using Tornaby.Server.Link;
using Tornaby.Server.Profile;
using Tornaby.Wire;

namespace Tornaby.Server.Leaderboards;

/// <summary>
/// "loadleaderboard": the three boards in one push, "leaderboard". The player board ranks by trophies, of everyone
/// and of the player's language; the killer board by kills of the week and of the day; the clan board by clan
/// trophies, of every clan and of the own clan's location. A finished season is settled first.
/// </summary>
public static class LeaderboardEvents
{
    private const int Boards = 3;

    public static void Register(EventRouter router) => router.On<LeaderboardRequest>(Events.LoadLeaderboard, Load);

    private static void Load(Request request, LeaderboardRequest ask)
    {
        if (ask.type is < 0 or >= Boards)
        {
            throw new RequestRefused("no such board");
        }

        var data = request.Data;
        var uid = request.Player.Uid;
        var now = ProfileSection.Now(request);
        SeasonResults.Settle(data, now);
        var language = BoardQueries.LanguageOf(data, uid) ?? "";
        var player = new JsonObject
        {
            ["board1"] = Rows(BoardQueries.Players(data, BoardQueries.Score.Trophies, null, now)),
            ["board2"] = Rows(BoardQueries.Players(data, BoardQueries.Score.Trophies, language, now)),
            ["playerScore1"] = BoardQueries.Own(data, uid, BoardQueries.Score.Trophies, now),
            ["playerScore2"] = BoardQueries.Own(data, uid, BoardQueries.Score.Trophies, now),
            ["lastSeasonData"] = LastSeason(request, now),
        };
        var killer = new JsonObject
        {
            ["board1"] = Rows(BoardQueries.Players(data, BoardQueries.Score.WeekKills, null, now)),
            ["board2"] = Rows(BoardQueries.Players(data, BoardQueries.Score.DayKills, null, now)),
            ["playerScore1"] = BoardQueries.Own(data, uid, BoardQueries.Score.WeekKills, now),
            ["playerScore2"] = BoardQueries.Own(data, uid, BoardQueries.Score.DayKills, now),
        };
        var location = ClanStore.ById(data, ClanStore.ClanOf(data, uid))?.Location ?? (language == "fa" ? "IR" : "INT");
        var clans = new JsonObject
        {
            ["board1"] = ClanRows(BoardQueries.Clans(data, null)),
            ["board2"] = ClanRows(BoardQueries.Clans(data, location)),
        };
        request.Push(Pushes.Leaderboard, new JsonObject { ["player"] = player, ["killer"] = killer, ["clans"] = clans });
    }

    /// <summary>The season block of a player's statistics: his standing now, in the last season and in his best.</summary>
    public static JsonObject SeasonInfo(Request request, string uid, double now)
    {
        SeasonResults.Settle(request.Data, now);
        var (last, best) = SeasonResults.Of(request.Data, uid);
        return new JsonObject
        {
            ["currentScore"] = BoardQueries.Own(request.Data, uid, BoardQueries.Score.Trophies, now),
            ["currentPosition"] = BoardQueries.Position(request.Data, uid),
            ["secondsRemaining"] = LeaderboardSeason.SecondsLeft(now),
            ["lastSeasonPosition"] = last.Position,
            ["lastSeasonScore"] = last.Score,
            ["bestSeasonPosition"] = best.Position,
            ["bestSeasonScore"] = best.Score,
        };
    }

    private static JsonObject LastSeason(Request request, double now) => new()
    {
        ["secondsRemaining"] = LeaderboardSeason.SecondsLeft(now),
        ["players"] = new JsonArray([.. SeasonResults.LastTop(request.Data, now).Select(top => (JsonNode)new JsonObject
        {
            ["HID"] = top.Hid,
            ["name"] = top.Name,
            ["hasSubscribed"] = top.Subscribed,
            ["score"] = top.Score,
        })]),
    };

    private static JsonArray Rows(List<BoardRow> rows) => new([.. rows.Select(row => (JsonNode)new JsonObject
    {
        ["HID"] = row.Hid,
        ["name"] = row.Name,
        ["score"] = row.Score,
        ["xpLevel"] = row.Experience,
        ["clanName"] = row.ClanName,
        ["clanBadge"] = row.ClanBadge,
        ["hasSubscribed"] = row.Subscribed,
    })]);

    private static JsonArray ClanRows(List<ClanRow> rows) => new([.. rows.Select(row => (JsonNode)new JsonObject
    {
        ["clanID"] = row.Id,
        ["clanName"] = row.Name,
        ["clanBadge"] = row.Badge,
        ["clanTrophy"] = row.Trophy,
        ["clanMembers"] = row.Members,
        ["maxClanMembers"] = row.MaxMembers,
    })]);
}
