using Microsoft.Data.Sqlite;
using Tornaby.Server.Storage;

namespace Tornaby.Server.Payments;

/// <summary>
/// The pre-shop log: a store purchase a device is about to start, kept so support can match a payment the game
/// never heard of; withdrawn when the store fails. A player's last entries are kept, older ones dropped.
/// </summary>
public static class PreShopLogs
{
    public const int Kept = 50;

    public static void Add(SqliteTransaction data, string uid, int itemType, int itemIndex, string offerId, string store, long now)
    {
        data.Execute(
            "INSERT INTO pre_shop_logs (uid, item_type, item_index, offer_id, store, added) VALUES ($uid, $type, $index, $offer, $store, $now)",
            ("$uid", uid), ("$type", itemType), ("$index", itemIndex), ("$offer", offerId), ("$store", store), ("$now", now));
        data.Execute(
            """
            DELETE FROM pre_shop_logs WHERE uid = $uid AND rowid NOT IN
                (SELECT rowid FROM pre_shop_logs WHERE uid = $uid ORDER BY added DESC, rowid DESC LIMIT $keep)
            """,
            ("$uid", uid), ("$keep", Kept));
    }

    /// <summary>Marks the player's latest open entry of that item withdrawn; none open changes nothing.</summary>
    public static void Remove(SqliteTransaction data, string uid, int itemType, int itemIndex, string offerId, long now) =>
        data.Execute(
            """
            UPDATE pre_shop_logs SET removed = $now WHERE rowid = (SELECT rowid FROM pre_shop_logs
                WHERE uid = $uid AND item_type = $type AND item_index = $index AND offer_id = $offer AND removed IS NULL
                ORDER BY added DESC, rowid DESC LIMIT 1)
            """,
            ("$uid", uid), ("$type", itemType), ("$index", itemIndex), ("$offer", offerId), ("$now", now));

    public static int Open(SqliteTransaction data, string uid)
    {
        using var command = data.Command("SELECT COUNT(*) FROM pre_shop_logs WHERE uid = $uid AND removed IS NULL", ("$uid", uid));
        return Convert.ToInt32(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
    }
}
