using Tornaby.Client.Core;

namespace Tornaby.Client.Shop;

/// <summary>
/// The cross-store handler of the Google Play, MENA App Store, EU and CN editions. A delivered purchase stays
/// pending in the store until the server has answered for it; the store delivers it again at every start until then,
/// and a pending purchase with a log entry is sent for confirmation. A product with an entry still in the log is not
/// sold again until the server has answered for it.
/// </summary>
public static class StoreManager
{
    public static PurchaseLog Log { get; } = new("StoreManager_PurchaseLog");

    public static bool IsInitialized => StandInBilling.Initialised;

    public static void purchase(BazaarSKU sku, Catalogue.ShopItemType type, int index, string? offerID, Offers.SpecialOfferType offerType, Action<bool, BazaarPurchase?, StoreFailure> callback)
    {
        if (!IsInitialized)
        {
            callback(false, null, StoreFailure.PendingInit);
            return;
        }

        if (Log.Has(sku))
        {
            callback(false, null, StoreFailure.ExistingPurchasePending);
            return;
        }

        Log.Put(PurchaseLogItem.For(sku, type, index, offerID, offerType));
        StandInBilling.Purchase(sku, type, index, offerID, (purchase, reason) =>
        {
            if (purchase is not null)
            {
                callback(true, purchase, StoreFailure.Unknown);
                return;
            }

            // Nothing was paid, so nothing is left pending: the entry goes with every failure.
            Log.Remove(sku);
            callback(false, null, reason);
        });
    }

    /// <summary>
    /// The server answered for the product: the store's pending transaction is finished, then the entry goes. In that
    /// order, a game ended between the two leaves an entry the store holds no purchase for, which the next recovery
    /// drops; the other way it would leave a purchase the recovery never sends and the store never finishes.
    /// </summary>
    public static void ServerConfirmedPurchase(BazaarSKU sku, string? orderId)
    {
        var pending = StandInBilling.Unconsumed().FirstOrDefault(p => p.orderId == orderId) ?? StandInBilling.Unconsumed().FirstOrDefault(p => p.skuIndex == sku);
        if (pending is not null && !StandInBilling.Consume(pending.orderId))
        {
            Constants.Print(DebugLevel.ciritical, "[StoreManager] the store did not finish " + sku);
        }

        Log.Remove(sku);
    }

    /// <summary>
    /// Sends the first pending purchase that has a log entry, or else the first that names the item it was bought
    /// for (the server answered for it and the store did not finish it): the server credits an order once and
    /// answers a repeat as already added, so either way the store finishes it then. An entry the store holds no
    /// purchase for was never paid (the game ended on the sheet) and goes.
    /// </summary>
    public static void TryconsumePurchases()
    {
        var unconsumed = StandInBilling.Unconsumed();
        foreach (var stale in Log.Entries.Keys.Where(sku => !StorePaths.isBuyingItem && unconsumed.All(p => p.skuIndex != sku)).ToList())
        {
            Log.Remove(stale);
        }

        foreach (var pending in unconsumed)
        {
            if (Log.Get(pending.skuIndex) is { } entry)
            {
                Constants.Print(DebugLevel.ciritical, "IAP Handling Purchase Recovery");
                StorePaths.GetBuyConfirmeFromServer(pending.orderId, pending.skuIndex, entry.shopItemType, entry.itemIndex, entry.offerID, entry.specialOfferType, CrossStoreExtras(pending));
                return;
            }

            // A subscription the store delivers with nothing of ours waiting for it is restored.
            if (!StorePaths.isBuyingItem && pending.skuIndex is BazaarSKU.PK_SUBS_MONTH or BazaarSKU.PK_SUBS_YEAR && Menus.MenuManager.Instance is { } menu)
            {
                menu.RestoreSubscription(pending);
                return;
            }
        }

        if (!StorePaths.isBuyingItem && unconsumed.FirstOrDefault(p => p.skuIndex is not (BazaarSKU.PK_SUBS_MONTH or BazaarSKU.PK_SUBS_YEAR) && StoreItem.Read(p) is not null) is { } left
            && StoreItem.Read(left) is { } item)
        {
            Constants.Print(DebugLevel.ciritical, "IAP Handling Purchase Recovery");
            StorePaths.GetBuyConfirmeFromServer(left.orderId, left.skuIndex, item.Type, item.Index, item.OfferID, Offers.SpecialOfferType.Bundle, CrossStoreExtras(left));
        }
    }

    /// <summary>The App Store restore: the store hands its pending purchases out again, and the recovery takes them.</summary>
    public static void RestorePurchases(Action<bool> done)
    {
        TryconsumePurchases();
        done(IsInitialized);
    }

    public static Dictionary<string, string> CrossStoreExtras(BazaarPurchase purchase) => new()
    {
        ["receipt"] = Convert.ToBase64String(System.Text.Encoding.UTF8.GetBytes(purchase.originalJson)),
        ["remainingTimeSec"] = "0",
    };
}
