using Tornaby.Client.Core.Connection;
using Tornaby.Client.Core.Link;
using Tornaby.Client.Core.Storage;
using Tornaby.Client.Core.Utilities;
using Tornaby.Engine.Json;
using Tornaby.Wire;

namespace Tornaby.Client.Shop;

/// <summary>
/// The store this build sells through: the server's stand-in payment service. It opens an order for the product,
/// shows its sheet (Pay, Cancel, Decline) and keeps what was paid and not yet consumed for the account, as a store
/// does, so an unconsumed purchase is handed out again at the next start. Its switches play the stores' failures:
/// "consume" (consumption fails), "init" (the service never initialises), "repeat" (a consumed purchase is
/// delivered again at every start).
/// </summary>
public static class StandInBilling
{
    private const string OwnedKey = "StandInStore_Owned";
    private const string PayingKey = "StandInStore_Paying";
    private static int attempt;

    /// <summary>The failure switches, from the command line (<c>--store-fault</c>).</summary>
    public static HashSet<string> Faults { get; } = new(StringComparer.OrdinalIgnoreCase);

    public static bool Initialised => !Faults.Contains("init");

    /// <summary>The purchases paid and not consumed, in the order they were paid.</summary>
    public static IReadOnlyList<BazaarPurchase> Unconsumed() => Read();

    /// <summary>
    /// Sells one product: an order at the server's price, the sheet, the player's answer. A product owned and not
    /// consumed is handed back at once without a new payment. <paramref name="done"/> runs once on the game thread.
    /// </summary>
    public static void Purchase(BazaarSKU sku, Catalogue.ShopItemType type, int index, string? offerID, Action<BazaarPurchase?, StoreFailure> done)
    {
        var mine = ++attempt;
        void Finish(BazaarPurchase? purchase, StoreFailure failure)
        {
            if (mine == attempt)
            {
                attempt++;
                done(purchase, failure);
            }
        }

        if (!Initialised)
        {
            Finish(null, StoreFailure.PendingInit);
            return;
        }

        if (Read().FirstOrDefault(p => p.skuIndex == sku) is { } owned)
        {
            // Bought for another item of the same product, its receipt would be refused for this one and the purchase
            // then finished though never credited: it stays, for the recovery to send for its own item first.
            if (StoreItem.Read(owned) is { } item && item != new StoreItem(type, index, offerID ?? ""))
            {
                Finish(null, StoreFailure.ExistingPurchasePending);
                return;
            }

            Finish(owned, StoreFailure.Unknown);
            return;
        }

        if (SocketIOComponent.Instance is not { } link)
        {
            Finish(null, StoreFailure.PurchasingUnavailable);
            return;
        }

        var order = new StoreOrderRequest((int)type, index, sku.ToString(), offerID ?? "", Constants.store.ToString().ToLowerInvariant());
        link.Emit(Events.StoreOrder, WirePayload.Of(order), answer => ServerLink.Post(() =>
        {
            var reply = answer.IsArray && answer.Count > 0 ? answer[0] : answer;
            if (mine != attempt)
            {
                return;
            }

            if (!reply.GetBool("ok") || reply.GetString("orderId") is not { Length: > 0 } orderId)
            {
                Finish(null, StoreFailure.ProductUnavailable);
                return;
            }

            StoreSheet.Show(sku, type, index, GameData.Numbers.Int(reply, "price"), action => Answer(link, orderId, sku, StoreItem.Write(type, index, offerID, orderId, sku), action, Finish));
        }));
    }

    /// <summary>Drops the purchase under way: its answer, if it still comes, changes nothing on the device.</summary>
    public static void Abandon()
    {
        attempt++;
        StoreSheet.Close();
    }

    /// <summary>Consumes a purchase; false when the store refuses (the switch "consume"), and the purchase stays owned.</summary>
    public static bool Consume(string orderId)
    {
        if (Faults.Contains("consume"))
        {
            return false;
        }

        if (!Faults.Contains("repeat"))
        {
            Write([.. Read().Where(p => p.orderId != orderId)]);
        }

        return true;
    }

    /// <summary>The product name a purchase carries.</summary>
    public static BazaarSKU? Sku(string productId) => Enum.TryParse<BazaarSKU>(productId, out var sku) ? sku : null;

    /// <summary>
    /// Asks again about payments the player made whose answer never came (the game ended first): a paid one joins
    /// the unconsumed purchases, as a store hands it out at the next start. <paramref name="done"/> runs after.
    /// </summary>
    public static void Resume(Action done)
    {
        var paying = SaveSystem.GetString(PayingKey, "");
        if (paying.Length == 0 || SocketIOComponent.Instance is not { } link)
        {
            done();
            return;
        }

        SaveSystem.DeleteKey(PayingKey);
        var parts = paying.Split('|', 3);
        if (parts.Length < 3 || Sku(parts[1]) is not { } sku)
        {
            done();
            return;
        }

        Answer(link, parts[0], sku, parts[2], "pay", (_, _) => done());
    }

    private static void Answer(SocketIOComponent link, string orderId, BazaarSKU sku, string json, string action, Action<BazaarPurchase?, StoreFailure> finish)
    {
        if (action == "pay")
        {
            // The store remembers a payment under way, so a game ended before its answer still gets it: on the disk
            // before the payment goes, with the purchase's log entry, or a kill right after it would lose both.
            SaveSystem.SetString(PayingKey, orderId + "|" + sku + "|" + json);
            SaveSystem.Save();
            SaveSystem.Flush();
        }

        link.Emit(Events.StorePay, WirePayload.Of(new StorePayRequest(orderId, action)), answer => ServerLink.Post(() =>
        {
            var reply = answer.IsArray && answer.Count > 0 ? answer[0] : answer;
            SaveSystem.DeleteKey(PayingKey);
            switch (reply.GetString("state"))
            {
                case "paid":
                case "credited":
                    var purchase = new BazaarPurchase(
                        "tornaby", orderId, sku.ToString(), orderId, "inapp", Utils.GetUnixTimeStamp() * 1000, 0, orderId, "",
                        json, sku);
                    Write([.. Read().Where(p => p.orderId != orderId), purchase]);
                    finish(purchase, StoreFailure.Unknown);
                    break;
                case "declined":
                    finish(null, StoreFailure.PaymentDeclined);
                    break;
                case "cancelled":
                    finish(null, StoreFailure.UserCancelled);
                    break;
                default:
                    finish(null, StoreFailure.Unknown);
                    break;
            }
        }));
    }

    private static List<BazaarPurchase> Read()
    {
        var text = SaveSystem.GetString(OwnedKey, "");
        var owned = new List<BazaarPurchase>();
        if (text.Length == 0)
        {
            return owned;
        }

        try
        {
            var list = JSONObject.Parse(text);
            for (var i = 0; list.IsArray && i < list.Count; i++)
            {
                var p = list[i];
                if (Sku(p.GetString("productId")) is { } sku && p.GetString("orderId") is { Length: > 0 } id)
                {
                    owned.Add(new BazaarPurchase("tornaby", id, sku.ToString(), id, "inapp", p.GetLong("purchaseTime"), 0, id, "", p.GetString("originalJson"), sku));
                }
            }
        }
        catch (System.Text.Json.JsonException)
        {
            owned.Clear();
        }

        return owned;
    }

    private static void Write(List<BazaarPurchase> owned)
    {
        var list = JSONObject.CreateArray();
        foreach (var p in owned)
        {
            var item = JSONObject.CreateObject();
            item.AddField("orderId", p.orderId);
            item.AddField("productId", p.productId);
            item.AddField("purchaseTime", p.purchaseTime);
            item.AddField("originalJson", p.originalJson);
            list.Add(item);
        }

        SaveSystem.SetString(OwnedKey, list.Print());
        SaveSystem.Save();
    }
}
