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
        var player = new PlayerBoards(
            Rows(BoardQueries.Players(data, BoardQueries.Score.Trophies, null, now)),
            Rows(BoardQueries.Players(data, BoardQueries.Score.Trophies, language, now)),
            BoardQueries.Own(data, uid, BoardQueries.Score.Trophies, now),
            BoardQueries.Own(data, uid, BoardQueries.Score.Trophies, now),
            LastSeasonOf(request, now));
        var killer = new PlayerBoards(
            Rows(BoardQueries.Players(data, BoardQueries.Score.WeekKills, null, now)),
            Rows(BoardQueries.Players(data, BoardQueries.Score.DayKills, null, now)),
            BoardQueries.Own(data, uid, BoardQueries.Score.WeekKills, now),
            BoardQueries.Own(data, uid, BoardQueries.Score.DayKills, now));
        var location = ClanStore.ById(data, ClanStore.ClanOf(data, uid))?.Location ?? (language == "fa" ? "IR" : "INT");
        var clans = new ClanBoards(ClanRows(BoardQueries.Clans(data, null)), ClanRows(BoardQueries.Clans(data, location)));
        request.Push(Pushes.Leaderboard, new Boards(player, killer, clans));
    }

    /// <summary>The season block of a player's statistics: his standing now, in the last season and in his best.</summary>
    public static SeasonStanding SeasonInfo(Request request, string uid, double now)
    {
        SeasonResults.Settle(request.Data, now);
        var (last, best) = SeasonResults.Of(request.Data, uid);
        return new SeasonStanding(
            BoardQueries.Own(request.Data, uid, BoardQueries.Score.Trophies, now),
            BoardQueries.Position(request.Data, uid),
            LeaderboardSeason.SecondsLeft(now),
            last.Position,
            last.Score,
            best.Position,
            best.Score);
    }

    private static LastSeason LastSeasonOf(Request request, double now) => new(
        LeaderboardSeason.SecondsLeft(now),
        [.. SeasonResults.LastTop(request.Data, now).Select(top => new SeasonPlayer(top.Hid, top.Name, top.Subscribed, top.Score))]);

    private static List<BoardPlayer> Rows(List<BoardRow> rows) =>
        [.. rows.Select(row => new BoardPlayer(row.Hid, row.Name, row.Score, row.Experience, row.ClanName, row.ClanBadge, row.Subscribed))];

    private static List<BoardClan> ClanRows(List<ClanRow> rows) =>
        [.. rows.Select(row => new BoardClan(row.Id, row.Name, row.Badge, row.Trophy, row.Members, row.MaxMembers))];
}
