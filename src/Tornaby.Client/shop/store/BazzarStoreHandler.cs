using Tornaby.Client.Analytics;
using Tornaby.Client.Core;
using Tornaby.Rules;

namespace Tornaby.Client.Shop;

/// <summary>
/// The Cafe Bazaar edition's store handler, and the product functions every edition uses. A purchase is logged
/// before the store is asked, its record kept once paid, and consumed only after the server answered for it; the
/// entry leaves the log with that answer. A product with an entry still in the log is not sold again until the
/// recovery has settled it.
/// </summary>
public static class BazzarStoreHandler
{
    public static PurchaseLog Log { get; } = new("PurchaseLog");

    public static BazaarSKU GetDynamicCostSkU(int cost) => Enum.Parse<BazaarSKU>(StoreProducts.ForPrice(cost));

    public static int GetCostBySku(BazaarSKU sku) =>
        sku.ToString() is ['P', 'K', '_', .. var digits] && int.TryParse(digits, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var cost) ? cost : 0;

    public static BazaarSKU GetGemPackSku(int index) =>
        Enum.Parse<BazaarSKU>(StoreProducts.GemPack(index, index >= 0 && index < PlayerProfile.shopGemPacks.Count ? PlayerProfile.shopGemPacks[index].Cost : 0, PackProducts));

    public static BazaarSKU GetAreaBundleSku(int index, int cost) => Enum.Parse<BazaarSKU>(StoreProducts.ArenaBundle(index, cost, PackProducts));

    public static BazaarSKU GetSubscriptionSku(Subscription.SubscriptionType type) => type == Subscription.SubscriptionType.Yearly ? BazaarSKU.PK_SUBS_YEAR : BazaarSKU.PK_SUBS_MONTH;

    public static bool HasIncompletePurchase() => Log.Entries.Values.Any(e => e.bazzarPurchase is null);

    /// <summary>Logs the item and buys its product; <paramref name="result"/> gets the record, or a localized error and a non-zero code.</summary>
    public static void BuyAndConsume(BazaarSKU sku, Catalogue.ShopItemType type, int index, string? offerID, Offers.SpecialOfferType offerType, Action<BazaarPurchase?, string, int> result)
    {
        if (!StandInBilling.Initialised)
        {
            result(null, TC.GetUIString("KEY_ERR_CONN_BAZAAR"), 1);
            return;
        }

        if (Log.Has(sku))
        {
            result(null, TC.GetUIString("KEY_PURCHASE_PENDING"), 2);
            return;
        }

        Log.Put(PurchaseLogItem.For(sku, type, index, offerID, offerType));
        StandInBilling.Purchase(sku, type, index, offerID, (purchase, failure) =>
        {
            if (purchase is null)
            {
                Log.Remove(sku);
                if (failure == StoreFailure.ExistingPurchasePending)
                {
                    result(null, TC.GetUIString("KEY_PURCHASE_PENDING"), 2);
                    return;
                }

                result(null, TC.GetUIString("KEY_PURCHASE_USER_CANCELED"), 1);
                return;
            }

            AddPurchaseLogDetails(purchase);
            result(purchase, "", 0);
        });
    }

    /// <summary>The server answered for the product: the entry goes, and the purchase is consumed (a failure leaves it owned for the recovery).</summary>
    public static void ServerConfirmedPurchase(BazaarSKU sku, string? orderId)
    {
        var entry = Log.Get(sku);
        Log.Remove(sku);
        var id = entry?.bazzarPurchase?.orderId ?? orderId;
        if (id is { Length: > 0 } && !StandInBilling.Consume(id))
        {
            Constants.Print(DebugLevel.ciritical, "[BazzarStoreHandler] consumption failed: " + sku);
        }
    }

    /// <summary>
    /// The recovery: the first logged purchase with a record goes to the server; else each entry without one is
    /// looked up among the store's unconsumed purchases, taken up when found and dropped when not; else a purchase
    /// the store still holds unconsumed is sent with the item it was bought for. At most one is sent a run.
    /// </summary>
    public static void CheckPreviousPurchases(Action done)
    {
        foreach (var entry in Log.Entries.Values)
        {
            if (entry.bazzarPurchase is { purchaseToken.Length: > 0 } record)
            {
                StorePaths.GetBuyConfirmeFromServer(record.purchaseToken, record.skuIndex, entry.shopItemType, entry.itemIndex, entry.offerID, entry.specialOfferType);
                done();
                return;
            }
        }

        var unconsumed = StandInBilling.Unconsumed();
        foreach (var entry in Log.Entries.Values.ToList())
        {
            if (unconsumed.FirstOrDefault(p => p.skuIndex == entry.skuIndex) is { } found)
            {
                AddPurchaseLogDetails(found);
                StorePaths.GetBuyConfirmeFromServer(found.purchaseToken, found.skuIndex, entry.shopItemType, entry.itemIndex, entry.offerID, entry.specialOfferType);
                done();
                return;
            }

            GameAnalytics.NewDesignEvent("IAP:RestoreFailed:1:" + entry.skuIndex);
            Log.Remove(entry.skuIndex);
        }

        if (unconsumed.FirstOrDefault() is { } left && StoreItem.Read(left) is { } item)
        {
            StorePaths.GetBuyConfirmeFromServer(left.purchaseToken, left.skuIndex, item.Type, item.Index, item.OfferID, Offers.SpecialOfferType.Bundle);
        }

        done();
    }

    private static void AddPurchaseLogDetails(BazaarPurchase purchase)
    {
        if (Log.Get(purchase.skuIndex) is { bazzarPurchase: null } entry)
        {
            Log.Put(entry with { bazzarPurchase = purchase });
        }
    }

    private static bool PackProducts => Constants.store is Store.Mena_AppStore or Store.CN_AppStore;
}
