using Microsoft.Data.Sqlite;
using Tornaby.Server.Storage;

namespace Tornaby.Server.Leaderboards;

/// <summary>
/// The seasons the boards have seen and their final standings. The first season served is opened; the first board
/// or statistics request after it ended ranks every player by trophies, stores each one's place and score, and
/// opens the season now running, once.
/// </summary>
public static class SeasonResults
{
    /// <summary>Last season's players the board heads its player board with.</summary>
    public const int TopShown = 3;

    public static void Settle(SqliteTransaction data, double now)
    {
        var current = LeaderboardSeason.Of(now);
        var open = data.Scalar("SELECT season FROM leaderboard_seasons WHERE closed = 0 ORDER BY season DESC LIMIT 1");
        if (open is long season && season >= current)
        {
            return;
        }

        if (open is long ended)
        {
            data.Execute(
                """
                INSERT OR IGNORE INTO leaderboard_results (season, uid, position, score)
                SELECT $season, p.uid,
                    ROW_NUMBER() OVER (ORDER BY CAST(COALESCE(json_extract(p.state, '$.Trophy'), 0) AS INTEGER) DESC, a.hid),
                    CAST(COALESCE(json_extract(p.state, '$.Trophy'), 0) AS INTEGER)
                FROM profiles p JOIN accounts a ON a.uid = p.uid
                """,
                ("$season", ended));
            data.Execute("UPDATE leaderboard_seasons SET closed = 1 WHERE season = $season", ("$season", ended));
        }

        data.Execute("INSERT OR IGNORE INTO leaderboard_seasons (season) VALUES ($season)", ("$season", current));
    }

    /// <summary>The top of the last closed season, first first; empty before any season closed.</summary>
    public static List<(string Hid, string Name, int Score, bool Subscribed)> LastTop(SqliteTransaction data, double now)
    {
        using var command = data.Command(
            """
            SELECT a.hid, a.name, r.score, COALESCE(json_extract(p.state, '$.Subscription.EndsAt'), 0) > $now
            FROM leaderboard_results r
            JOIN accounts a ON a.uid = r.uid
            LEFT JOIN profiles p ON p.uid = r.uid
            WHERE r.season = (SELECT MAX(season) FROM leaderboard_seasons WHERE closed = 1)
            ORDER BY r.position
            LIMIT $limit
            """,
            ("$now", now), ("$limit", TopShown));
        using var reader = command.ExecuteReader();
        var top = new List<(string, string, int, bool)>();
        while (reader.Read())
        {
            top.Add((reader.GetString(0), reader.GetString(1), reader.GetInt32(2), reader.GetInt64(3) != 0));
        }

        return top;
    }

    /// <summary>The player's place and score in the last closed season and in his best one (highest score); zeros where none.</summary>
    public static ((int Position, int Score) Last, (int Position, int Score) Best) Of(SqliteTransaction data, string uid)
    {
        var last = Row(data, "AND season = (SELECT MAX(season) FROM leaderboard_seasons WHERE closed = 1)", uid);
        var best = Row(data, "ORDER BY score DESC, position LIMIT 1", uid);
        return (last, best);
    }

    private static (int, int) Row(SqliteTransaction data, string tail, string uid)
    {
        using var command = data.Command($"SELECT position, score FROM leaderboard_results WHERE uid = $uid {tail}", ("$uid", uid));
        using var reader = command.ExecuteReader();
        return reader.Read() ? (reader.GetInt32(0), reader.GetInt32(1)) : (0, 0);
    }
}
