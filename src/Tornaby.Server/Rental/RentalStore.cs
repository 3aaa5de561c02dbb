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

    public static void Save(SqliteTransaction data, string uid, StoredRental state) => Documents.Save(data, uid, state);
}
