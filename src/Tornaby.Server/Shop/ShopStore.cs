using Microsoft.Data.Sqlite;
using Tornaby.Server.Storage;

namespace Tornaby.Server.Shop;

/// <summary>Reads and writes a player's personal shop inside a request's transaction.</summary>
public static class ShopStore
{
    private static readonly PlayerDocuments<ShopState> Documents = new("shops");

    public static ShopState? Load(SqliteTransaction data, string uid) => Documents.Load(data, uid);

    public static void Save(SqliteTransaction data, string uid, ShopState state) => Documents.Save(data, uid, state);
}
