using Microsoft.Data.Sqlite;

namespace Tornaby.Server.Tournaments;

/// <summary>A finished tournament battle counted on the player's active run, with its fallen heroes, in the transaction that pays it.</summary>
public static class TournamentResults
{
    /// <param name="fallen">The player's heroes dead at the battle's end, by hero id.</param>
    public static void Record(SqliteTransaction data, TournamentDesign design, string uid, int win, IReadOnlyList<int> fallen, double now)
    {
        if (TournamentRuns.Active(data, uid) is { } run && design.Find(run.TournamentId) is { } offer)
        {
            var counted = TournamentPlay.Record(design, offer, run, win, fallen, now);
            if (counted != run)
            {
                TournamentRuns.Save(data, uid, counted);
            }
        }
    }
}
