using Microsoft.Data.Sqlite;
using Tornaby.Server.Pages.Stats;
using Tornaby.Server.Storage;

namespace Tornaby.Server.Leaderboards;

/// <summary>
/// The boards read from what the server stores: trophies from the profiles, kills of the day and the week from the
/// counted battles, clan trophies from the clans. Residents are stored accounts, so they stand on the boards beside
/// the players. The SQL is the server's own; only bound values come from outside.
/// </summary>
public static class BoardQueries
{
    /// <summary>Rows a board holds at most.</summary>
    public const int MaxRows = 100;

    private const string Trophy = "CAST(COALESCE(json_extract(p.state, '$.Trophy'), 0) AS INTEGER)";

    private const string WeekKills =
        "CAST(CASE WHEN json_extract(s.state, '$.Week') = $week THEN COALESCE(json_extract(s.state, '$.WeekKills'), 0) ELSE 0 END AS INTEGER)";

    private const string DayKills =
        "CAST(CASE WHEN json_extract(s.state, '$.Day') = $day THEN COALESCE(json_extract(s.state, '$.DayKills'), 0) ELSE 0 END AS INTEGER)";

    public enum Score
    {
        Trophies,
        WeekKills,
        DayKills,
    }

    /// <summary>The best rows by the score, of every language or of one (<paramref name="language"/> not null).</summary>
    public static List<BoardRow> Players(SqliteTransaction data, Score score, string? language, double now)
    {
        var value = ValueOf(score);
        using var command = data.Command(
            $"""
            SELECT a.uid, a.hid, a.name, {value} AS score,
                CAST(COALESCE(json_extract(p.state, '$.Experience'), 0) AS INTEGER),
                COALESCE(c.name, ''), COALESCE(c.badge, 0),
                COALESCE(json_extract(p.state, '$.Subscription.EndsAt'), 0) > $now
            FROM accounts a
            JOIN profiles p ON p.uid = a.uid
            LEFT JOIN player_stats s ON s.uid = a.uid
            LEFT JOIN clan_members m ON m.uid = a.uid
            LEFT JOIN clans c ON c.id = m.clan
            WHERE ($language IS NULL OR a.language = $language) AND ($kills = 0 OR score > 0)
            ORDER BY score DESC, 5 DESC, a.hid
            LIMIT $limit
            """,
            ("$week", PlayerStats.WeekOf(now)), ("$day", PlayerStats.DayOf(now)), ("$now", now), ("$language", language),
            ("$kills", score == Score.Trophies ? 0 : 1), ("$limit", MaxRows));
        using var reader = command.ExecuteReader();
        var rows = new List<BoardRow>();
        while (reader.Read())
        {
            rows.Add(new BoardRow(
                reader.GetString(0), reader.GetString(1), reader.GetString(2), reader.GetInt32(3), reader.GetInt64(4),
                reader.GetString(5), reader.GetInt32(6), reader.GetInt64(7) != 0));
        }

        return rows;
    }

    /// <summary>The player's own score.</summary>
    public static int Own(SqliteTransaction data, string uid, Score score, double now) => Convert.ToInt32(data.Scalar(
        $"""
        SELECT {ValueOf(score)} FROM accounts a JOIN profiles p ON p.uid = a.uid LEFT JOIN player_stats s ON s.uid = a.uid
        WHERE a.uid = $uid
        """,
        ("$uid", uid), ("$week", PlayerStats.WeekOf(now)), ("$day", PlayerStats.DayOf(now))) ?? 0, System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The player's place by trophies among every player (1 for the first); 0, unranked, without a trophy.</summary>
    public static int Position(SqliteTransaction data, string uid)
    {
        var own = data.Scalar($"SELECT {Trophy} FROM profiles p WHERE p.uid = $uid", ("$uid", uid));
        if (own is not long trophies || trophies <= 0)
        {
            return 0;
        }

        var above = data.Scalar(
            $"SELECT COUNT(*) FROM profiles p JOIN accounts a ON a.uid = p.uid WHERE {Trophy} > $own OR ({Trophy} = $own AND a.hid < (SELECT hid FROM accounts WHERE uid = $uid))",
            ("$own", own), ("$uid", uid));
        return Convert.ToInt32(above, System.Globalization.CultureInfo.InvariantCulture) + 1;
    }

    public static string? LanguageOf(SqliteTransaction data, string uid) =>
        data.Scalar("SELECT language FROM accounts WHERE uid = $uid", ("$uid", uid)) as string;

    /// <summary>The clans with the most trophies, of every location or of one.</summary>
    public static List<ClanRow> Clans(SqliteTransaction data, string? location)
    {
        using var command = data.Command(
            """
            SELECT c.id, c.name, c.badge, c.trophy, (SELECT COUNT(*) FROM clan_members m WHERE m.clan = c.id), c.max_members
            FROM clans c
            WHERE $location IS NULL OR c.location = $location
            ORDER BY c.trophy DESC, c.created, c.id
            LIMIT $limit
            """,
            ("$location", location), ("$limit", MaxRows));
        using var reader = command.ExecuteReader();
        var rows = new List<ClanRow>();
        while (reader.Read())
        {
            rows.Add(new ClanRow(reader.GetString(0), reader.GetString(1), reader.GetInt32(2), reader.GetInt32(3), reader.GetInt32(4), reader.GetInt32(5)));
        }

        return rows;
    }

    private static string ValueOf(Score score) => score switch
    {
        Score.WeekKills => WeekKills,
        Score.DayKills => DayKills,
        _ => Trophy,
    };
}
