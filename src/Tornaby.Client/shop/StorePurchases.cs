namespace Tornaby.Client;

/// <summary>
/// The one entry of a purchase for money from the shop's cards and pop-ups: it names the item's store product and
/// hands the purchase to the edition's road (<see cref="StorePaths"/>). Nothing is credited until the server's
/// "buyconfirm" says so.
/// </summary>
public static class StorePurchases
{
    public const int GemPackItem = (int)Models.ShopItemType.Gem;
    public const int BundleItem = (int)Models.ShopItemType.Bundle;
    public const int StarterPackItem = (int)Models.ShopItemType.StarterPack;
    public const int SubscriptionItem = (int)Models.ShopItemType.Subscription;

    /// <summary>Buys gem pack <paramref name="index"/> of the shop; false when nothing started.</summary>
    public static bool BuyGemPack(int index)
    {
        Constants.Print(DebugLevel.ciritical, "[MenuManager] BuyShopGemPack,shopGemPackIndex:" + index.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return index >= 0 && index < PlayerProfile.shopGemPacks.Count
            && StorePaths.Buy(Models.ShopItemType.Gem, index, null, Models.SpecialOfferType.Bundle, BazzarStoreHandler.GetGemPackSku(index));
    }

    /// <summary>Buys the arena bundle on offer; false without one.</summary>
    public static bool BuyShopBundlePack() =>
        PlayerProfile.shopBundlePack is { } pack
        && StorePaths.Buy(Models.ShopItemType.Bundle, pack.bundleIndex, null, Models.SpecialOfferType.Bundle, BazzarStoreHandler.GetAreaBundleSku(pack.bundleIndex, pack.bundleCost));

    /// <summary>Buys the starter pack of that id; false when the shop does not offer it.</summary>
    public static bool BuyStarterPack(string offerID) =>
        PlayerProfile.GetStarterPackOfferByOfferId(offerID) is { IsAvailable: true } offer
        && StorePaths.Buy(Models.ShopItemType.StarterPack, -1, offerID, Models.SpecialOfferType.Bundle, BazzarStoreHandler.GetDynamicCostSkU(offer.cost));

    /// <summary>Buys a month or a year of subscription while the shop offers one; the test builds say nothing about it.</summary>
    public static bool BuySubscription(Models.SubscriptionType type) =>
        PlayerProfile.subscriptionOffer is { isAvailable: true }
        && StorePaths.Buy(Models.ShopItemType.Subscription, (int)type, null, Models.SpecialOfferType.Bundle, BazzarStoreHandler.GetSubscriptionSku(type), toastWhenUnavailable: false);
}
