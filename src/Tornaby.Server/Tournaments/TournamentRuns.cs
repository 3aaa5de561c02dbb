/*
 * Keeps players' tournament runs in the SQLite table tournament_runs and turns rows into
 * TournamentRun records and back. The queries all go through Read, which picks values by column
 * position, and Save writes a whole run in the same order. All of it works on the caller's
 * transaction, so a saved run lasts only if that transaction commits. Save does not check for
 * another active row; TournamentEvents.Enter does that before it saves.
 */
using System.Globalization;
using Microsoft.Data.Sqlite;
using Tornaby.Server.Storage;

namespace Tornaby.Server.Tournaments;

/// <summary>The stored runs, a row per player and tournament; at most one of a player's rows is active.</summary>
public static class TournamentRuns
{
    /// <summary>
    /// The order is binding: Read takes these by index 0 to 8, and Save's values follow it after
    /// the uid.
    /// </summary>
    private const string Columns = "tournament_id, entries, continues, wins, saved_wins, losses, completions, active, dead";

    public static TournamentRun? Active(SqliteTransaction data, string uid) =>
        Read(data, $"SELECT {Columns} FROM tournament_runs WHERE uid = $uid AND active = 1", ("$uid", uid)).FirstOrDefault();

    /// <summary>
    /// A tournament without a row gives a run with zero counts, which is stored only once Save is
    /// called.
    /// </summary>
    public static TournamentRun Of(SqliteTransaction data, string uid, string tournamentId) =>
        Read(data, $"SELECT {Columns} FROM tournament_runs WHERE uid = $uid AND tournament_id = $id", ("$uid", uid), ("$id", tournamentId)).FirstOrDefault()
        ?? new TournamentRun(tournamentId);

    public static Dictionary<string, TournamentRun> All(SqliteTransaction data, string uid) =>
        Read(data, $"SELECT {Columns} FROM tournament_runs WHERE uid = $uid", ("$uid", uid)).ToDictionary(run => run.TournamentId);

    /// <summary>What the player's statistics tell of his tournaments: completed runs, the most wins of a run, tournaments entered.</summary>
    public static (int Cups, int BestProgress, int Entered) Summary(SqliteTransaction data, string uid)
    {
        var runs = All(data, uid).Values.Where(run => run.Entries > 0).ToList();
        // Runs with wins 4 and saved wins 2, and with 3 and 3, give a best of 4; without runs the
        // default 0 keeps Max from throwing.
        return (runs.Sum(run => run.Completions), runs.Select(run => Math.Max(run.Wins, run.SavedWins)).DefaultIfEmpty(0).Max(), runs.Count);
    }

    /// <summary>
    /// An existing row has its counters all overwritten, so pass a complete run built from the
    /// loaded one. Fallen heroes 3, 7, 3 are stored as "3,7,3", repeats kept.
    /// </summary>
    public static void Save(SqliteTransaction data, string uid, TournamentRun run) => data.Execute(
        $"""
        INSERT INTO tournament_runs (uid, {Columns}) VALUES ($uid, $id, $entries, $continues, $wins, $saved, $losses, $completions, $active, $dead)
        ON CONFLICT (uid, tournament_id) DO UPDATE SET entries = excluded.entries, continues = excluded.continues, wins = excluded.wins,
            saved_wins = excluded.saved_wins, losses = excluded.losses, completions = excluded.completions, active = excluded.active,
            dead = excluded.dead
        """,
        ("$uid", uid), ("$id", run.TournamentId), ("$entries", run.Entries), ("$continues", run.Continues), ("$wins", run.Wins),
        ("$saved", run.SavedWins), ("$losses", run.Losses), ("$completions", run.Completions), ("$active", run.Active ? 1 : 0),
        ("$dead", string.Join(',', run.Dead.Select(hero => hero.ToString(CultureInfo.InvariantCulture)))));

    private static List<TournamentRun> Read(SqliteTransaction data, string sql, params (string, object?)[] parameters)
    {
        using var command = data.Command(sql, parameters);
        using var reader = command.ExecuteReader();
        var runs = new List<TournamentRun>();
        while (reader.Read())
        {
            // Dropping empty pieces turns an empty dead column into an empty list, where int.Parse
            // would otherwise throw.
            runs.Add(new TournamentRun(reader.GetString(0))
            {
                Entries = reader.GetInt32(1),
                Continues = reader.GetInt32(2),
                Wins = reader.GetInt32(3),
                SavedWins = reader.GetInt32(4),
                Losses = reader.GetInt32(5),
                Completions = reader.GetInt32(6),
                Active = reader.GetInt32(7) != 0,
                Dead = [.. reader.GetString(8).Split(',', StringSplitOptions.RemoveEmptyEntries).Select(hero => int.Parse(hero, NumberStyles.None, CultureInfo.InvariantCulture))],
            });
        }

        return runs;
    }
}
