using Microsoft.Data.Sqlite;

namespace Tornaby.Server.Tournaments;

/// <summary>A finished tournament battle counted on the player's active run, in the transaction that pays it.</summary>
public static class TournamentResults
{
    public static void Record(SqliteTransaction data, TournamentDesign design, string uid, int win, double now)
    {
        if (TournamentRuns.Active(data, uid) is { } run && design.Find(run.TournamentId) is { } offer)
        {
            var counted = TournamentPlay.Record(design, offer, run, win, now);
            if (counted != run)
            {
                TournamentRuns.Save(data, uid, counted);
            }
        }
    }
}
