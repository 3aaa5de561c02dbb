using Tornaby.Client.Core;

namespace Tornaby.Client.Shop;

/// <summary>
/// The Myket edition's store handler. The store itself keeps what was paid and not consumed, so no device log is
/// written: a paid purchase carries the item it was bought for, goes to the server, and is consumed only once the
/// server has answered for it. What the store still holds unconsumed at a menu start (the game ended before the
/// answer, or the consumption failed) is sent again, one a run, and the server credits each order once.
/// </summary>
public static class MyketStoreHandler
{
    /// <summary>Buys one product; <paramref name="result"/> gets the paid purchase, or a localized error and a non-zero code.</summary>
    public static void Buy(BazaarSKU sku, Catalogue.ShopItemType type, int index, string? offerID, Action<BazaarPurchase?, string, int> result)
    {
        if (!StandInBilling.Initialised)
        {
            result(null, TC.GetUIString("KEY_MYKET_ERROR"), 1);
            return;
        }

        // A paid purchase of the product not yet settled is the recovery's to send, for the item it was bought for.
        if (StandInBilling.Unconsumed().Any(p => p.skuIndex == sku))
        {
            result(null, TC.GetUIString("KEY_PURCHASE_PENDING"), 2);
            return;
        }

        StandInBilling.Purchase(sku, type, index, offerID, (purchase, failure) =>
        {
            if (purchase is not null)
            {
                result(purchase, "", 0);
                return;
            }

            result(null, TC.GetUIString(failure == StoreFailure.UserCancelled ? "KEY_PURCHASE_USER_CANCELED" : "KEY_MYKET_ERROR"), 1);
        });
    }

    /// <summary>The server answered for the purchase: it is consumed (a failure leaves it with the store for the recovery).</summary>
    public static void ServerConfirmedPurchase(BazaarSKU sku, string? orderId)
    {
        var held = StandInBilling.Unconsumed();
        var purchase = held.FirstOrDefault(p => p.orderId == orderId) ?? held.FirstOrDefault(p => p.skuIndex == sku);
        if (purchase is not null && !StandInBilling.Consume(purchase.orderId))
        {
            Constants.Print(DebugLevel.ciritical, "[MyketStoreHandler] consumption failed: " + sku);
        }
    }

    /// <summary>Whether the store holds a purchase the recovery would send.</summary>
    public static bool HasUnsettled() => StandInBilling.Unconsumed().Any(p => StoreItem.Read(p) is not null);

    /// <summary>The recovery: the first purchase the store holds unconsumed goes to the server for the item it names.</summary>
    public static void CheckPreviousPurchases(Action done)
    {
        foreach (var held in StandInBilling.Unconsumed())
        {
            if (StoreItem.Read(held) is { } item)
            {
                StorePaths.GetBuyConfirmeFromServer(held.purchaseToken, held.skuIndex, item.Type, item.Index, item.OfferID, Offers.SpecialOfferType.Bundle);
                break;
            }
        }

        done();
    }
}
