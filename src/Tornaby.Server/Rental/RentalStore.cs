using Microsoft.Data.Sqlite;
using Tornaby.Server.Storage;

namespace Tornaby.Server.Rental;

/// <summary>Reads and writes a player's rental state inside a request's transaction.</summary>
public static class RentalStore
{
    private static readonly PlayerDocuments<StoredRental> Documents = new("rentals");

    public static StoredRental Load(SqliteTransaction data, string uid) => Documents.Load(data, uid) ?? new StoredRental();

    public static void Save(SqliteTransaction data, string uid, StoredRental state) => Documents.Save(data, uid, state);
}
