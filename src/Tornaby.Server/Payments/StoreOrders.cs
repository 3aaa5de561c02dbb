using System.Security.Cryptography;
using Microsoft.Data.Sqlite;
using Tornaby.Server.Storage;

namespace Tornaby.Server.Payments;

/// <summary>The stand-in store's orders, inside a request's transaction. An order id is random and names one order of one account.</summary>
public static class StoreOrders
{
    /// <summary>Orders a player may hold open at once; older open ones are dropped as abandoned.</summary>
    public const int OpenAtMost = 20;

    public static StoreOrder Issue(SqliteTransaction data, string uid, int itemType, int itemIndex, string offerId, string product, int price, string store, long now)
    {
        var id = Convert.ToHexString(RandomNumberGenerator.GetBytes(16)).ToLowerInvariant();
        data.Execute(
            """
            DELETE FROM store_orders WHERE uid = $uid AND state = 'issued' AND order_id NOT IN
                (SELECT order_id FROM store_orders WHERE uid = $uid AND state = 'issued' ORDER BY issued DESC LIMIT $keep)
            """,
            ("$uid", uid), ("$keep", OpenAtMost - 1));
        data.Execute(
            """
            INSERT INTO store_orders (order_id, uid, item_type, item_index, offer_id, product, price, store, state, issued)
            VALUES ($id, $uid, $type, $index, $offer, $product, $price, $store, 'issued', $now)
            """,
            ("$id", id), ("$uid", uid), ("$type", itemType), ("$index", itemIndex), ("$offer", offerId), ("$product", product),
            ("$price", price), ("$store", store), ("$now", now));
        return new StoreOrder(id, uid, itemType, itemIndex, offerId, product, price, store, StoreOrder.Issued);
    }

    public static StoreOrder? Find(SqliteTransaction data, string? orderId)
    {
        if (orderId is not { Length: > 0 and <= 64 })
        {
            return null;
        }

        using var command = data.Command(
            "SELECT order_id, uid, item_type, item_index, offer_id, product, price, store, state FROM store_orders WHERE order_id = $id",
            ("$id", orderId));
        using var reader = command.ExecuteReader();
        return reader.Read()
            ? new StoreOrder(reader.GetString(0), reader.GetString(1), reader.GetInt32(2), reader.GetInt32(3), reader.GetString(4), reader.GetString(5), reader.GetInt32(6), reader.GetString(7), reader.GetString(8))
            : null;
    }

    /// <summary>Moves an order on from <paramref name="from"/>; false when it stands elsewhere, so a repeat changes nothing.</summary>
    public static bool Move(SqliteTransaction data, string orderId, string from, string to, long now) =>
        data.Execute(
            "UPDATE store_orders SET state = $to, settled = $now WHERE order_id = $id AND state = $from",
            ("$id", orderId), ("$from", from), ("$to", to), ("$now", now)) > 0;
}
