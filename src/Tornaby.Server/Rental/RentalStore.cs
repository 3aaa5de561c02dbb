using Microsoft.Data.Sqlite;
using Tornaby.Server.Storage;

namespace Tornaby.Server.Rental;

/// <summary>Reads and writes a player's rental state inside a request's transaction.</summary>
public static class RentalStore
{
    private static readonly PlayerDocuments<StoredRental> Documents = new("rentals");

    public static StoredRental Load(SqliteTransaction data, string uid) => Documents.Load(data, uid) ?? new StoredRental();

    /// <summary>How many members of the clan hold a borrowed hero whose time runs at <paramref name="now"/> (unix seconds).</summary>
    public static int BorrowedIn(SqliteTransaction data, string clan, long now) => (int)(long)data.Scalar(
        """
        SELECT COUNT(*) FROM rentals r JOIN clan_members m ON m.uid = r.uid
        WHERE m.clan = $clan AND json_extract(r.state, '$.Borrowed.End') > $now
        """,
        ("$clan", clan), ("$now", now))!;

    /// <summary>The players whose loan record of that side ("Lent" or "Borrowed") ends after <paramref name="since"/> and by <paramref name="until"/>.</summary>
    public static List<string> EndingBetween(SqliteTransaction data, string side, double since, double until)
    {
        using var reader = data.Command(
            "SELECT uid FROM rentals WHERE json_extract(state, '$.' || $side || '.End') > $since AND json_extract(state, '$.' || $side || '.End') <= $until",
            ("$side", side), ("$since", since), ("$until", until)).ExecuteReader();
        var uids = new List<string>();
        while (reader.Read())
        {
            uids.Add(reader.GetString(0));
        }

        return uids;
    }

    /// <summary>
    /// The state without the records whose time is over and that wait for nothing: a loan whose gold was taken, a
    /// borrowed hero whose chest was taken or that made no progress. The device drops them alike.
    /// </summary>
    public static StoredRental Retired(StoredRental rental, double now)
    {
        var lent = rental.Lent is { } loan && loan.End <= now && loan.Claimed ? null : rental.Lent;
        var borrowed = rental.Borrowed is { } held && held.End <= now && !RentalEvents.Claimable(held, now) ? null : rental.Borrowed;
        return lent == rental.Lent && borrowed == rental.Borrowed ? rental : rental with { Lent = lent, Borrowed = borrowed };
    }

    public static void Save(SqliteTransaction data, string uid, StoredRental state) => Documents.Save(data, uid, state);
}
