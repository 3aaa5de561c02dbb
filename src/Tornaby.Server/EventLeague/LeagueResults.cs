using Microsoft.Data.Sqlite;
using Tornaby.Server.Storage;

namespace Tornaby.Server.EventLeague;

/// <summary>
/// A season's final ranks: counted once, the first time anything of the league is asked after the play days,
/// over the residents and the players from their stored points, and kept per player with whether his prize
/// was paid.
/// </summary>
public static class LeagueResults
{
    /// <summary>Counts the season's ranks when its play days are over and nobody has yet; the players ranked now, else none.</summary>
    public static IReadOnlyList<(string Uid, int Rank)> Finish(SqliteTransaction data, LeagueBoard board, LeagueSeason season, double now)
    {
        if (now < season.End || data.Execute("INSERT INTO league_seasons (season, finished) VALUES ($season, $now) ON CONFLICT DO NOTHING",
                ("$season", season.Id), ("$now", (long)now)) == 0)
        {
            return [];
        }

        var ranked = new List<(string, int)>();
        foreach (var row in board.Current(data, season, now).Rows)
        {
            if (row.Uid is { } uid)
            {
                data.Execute("INSERT INTO league_results (season, uid, rank, point) VALUES ($season, $uid, $rank, $point)",
                    ("$season", season.Id), ("$uid", uid), ("$rank", row.Rank), ("$point", row.Point));
                ranked.Add((uid, row.Rank));
            }
        }

        return ranked;
    }

    /// <summary>The player's final rank in the season and whether its prize was paid; none before the count.</summary>
    public static (int Rank, bool Paid)? Of(SqliteTransaction data, string season, string uid)
    {
        using var command = data.Command("SELECT rank, paid FROM league_results WHERE season = $season AND uid = $uid", ("$season", season), ("$uid", uid));
        using var reader = command.ExecuteReader();
        return reader.Read() ? (reader.GetInt32(0), reader.GetInt32(1) != 0) : null;
    }

    /// <summary>Marks the prize paid; false when it already was, or the player has no rank.</summary>
    public static bool MarkPaid(SqliteTransaction data, string season, string uid) =>
        data.Execute("UPDATE league_results SET paid = 1 WHERE season = $season AND uid = $uid AND paid = 0", ("$season", season), ("$uid", uid)) > 0;
}
