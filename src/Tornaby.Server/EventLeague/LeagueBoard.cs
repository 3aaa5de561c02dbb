using Microsoft.Data.Sqlite;
using Tornaby.Server.Storage;

namespace Tornaby.Server.EventLeague;

/// <summary>
/// A season's board: the players' stored points beside the residents' scheduled ones. A snapshot stands for a
/// minute of play, or until a player's points change, and is built once for it, so the pages a client asks of one
/// id all come from one ranking; once the play days are over and nothing changes the board stands still.
/// </summary>
public sealed class LeagueBoard(LeagueDesign design, ILeagueResidents residents)
{
    public const double SnapshotSeconds = 60;

    // Raised by every recorded change of points, so the next page asked for comes from a new snapshot.
    private static long changes;

    /// <summary>Snapshots kept besides the current one, so a client paging an older one can go on paging it.</summary>
    public const int KeptSnapshots = 4;

    private readonly Lock gate = new();
    private readonly List<LeagueSnapshot> older = [];
    private LeagueSnapshot? kept;
    private long keptAt = -1;

    /// <summary>The snapshot a client pages while it is kept; else the current one, from whose top the client starts again.</summary>
    public LeagueSnapshot Paged(SqliteTransaction data, LeagueSeason season, double now, int? id)
    {
        var current = Current(data, season, now);
        lock (gate)
        {
            return id is { } asked && asked != current.Id && older.Find(s => s.Season == season.Id && s.Id == asked) is { } still ? still : current;
        }
    }

    /// <summary>Keeps a player's points of a season where the board reads them.</summary>
    public static void Record(SqliteTransaction data, string uid, StoredLeague league)
    {
        data.Execute(
            "INSERT INTO league_entries (season, uid, point) VALUES ($season, $uid, $point) ON CONFLICT (season, uid) DO UPDATE SET point = $point",
            ("$season", league.Id), ("$uid", uid), ("$point", league.Point));
        Interlocked.Increment(ref changes);
    }

    /// <summary>The snapshot id that stands at <paramref name="now"/>.</summary>
    public static int SnapshotId(LeagueSeason season, double now) =>
        (int)Math.Floor((Math.Min(now, season.End) - season.Start) / SnapshotSeconds);

    /// <summary>The current snapshot of the season, built when its minute has none yet.</summary>
    public LeagueSnapshot Current(SqliteTransaction data, LeagueSeason season, double now)
    {
        var id = SnapshotId(season, now);
        var seen = Interlocked.Read(ref changes);
        lock (gate)
        {
            if (kept is { } known && known.Season == season.Id)
            {
                if (known.Id >= id && keptAt == seen)
                {
                    return known;
                }

                // Ids only grow within a season, so a client holding an older one always hears of the new.
                id = Math.Max(id, known.Id + 1);
            }
        }

        var moment = Math.Min(now, season.End);
        var rows = new List<LeagueRow>();
        using (var command = data.Command(
            "SELECT e.uid, a.hid, a.name, e.point FROM league_entries e JOIN accounts a ON a.uid = e.uid WHERE e.season = $season",
            ("$season", season.Id)))
        using (var reader = command.ExecuteReader())
        {
            while (reader.Read())
            {
                rows.Add(new LeagueRow(reader.GetString(0), reader.GetString(1), reader.GetString(2), reader.GetInt32(3), 0));
            }
        }

        foreach (var resident in residents.Of(data, season))
        {
            rows.Add(new LeagueRow(null, resident.Hid, resident.Name, resident.PointAt(season, moment), 0));
        }

        var snapshot = new LeagueSnapshot(season.Id, id, LeagueSnapshot.Rank(rows, design.PreventEqualRanks));
        lock (gate)
        {
            if (kept is not null)
            {
                older.Add(kept);
                older.RemoveAll(s => s.Season != season.Id);
                if (older.Count > KeptSnapshots)
                {
                    older.RemoveAt(0);
                }
            }

            kept = snapshot;
            keptAt = seen;
        }

        return snapshot;
    }
}
