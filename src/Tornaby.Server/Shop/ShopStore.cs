using System.Text.Json;
using Microsoft.Data.Sqlite;
using Tornaby.Server.Storage;

namespace Tornaby.Server.Shop;

/// <summary>Reads and writes a player's personal shop inside a request's transaction.</summary>
public static class ShopStore
{
    public static ShopState? Load(SqliteTransaction data, string uid)
    {
        using var command = data.Command("SELECT state FROM shops WHERE uid = $uid", ("$uid", uid));
        return command.ExecuteScalar() is string text ? JsonSerializer.Deserialize<ShopState>(text) : null;
    }

    public static void Save(SqliteTransaction data, string uid, ShopState state) => data.Execute(
        "INSERT INTO shops (uid, state) VALUES ($uid, $state) ON CONFLICT (uid) DO UPDATE SET state = excluded.state",
        ("$uid", uid), ("$state", JsonSerializer.Serialize(state)));
}
