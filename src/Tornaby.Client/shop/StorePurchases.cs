using Tornaby.Client.Core;

namespace Tornaby.Client.Shop;

/// <summary>
/// The one entry of a purchase for money from the shop's cards and pop-ups: it names the item's store product and
/// hands the purchase to the edition's road (<see cref="StorePaths"/>). Nothing is credited until the server's
/// "buyconfirm" says so.
/// </summary>
public static class StorePurchases
{
    public const int GemPackItem = (int)Catalogue.ShopItemType.Gem;
    public const int BundleItem = (int)Catalogue.ShopItemType.Bundle;
    public const int StarterPackItem = (int)Catalogue.ShopItemType.StarterPack;
    public const int SubscriptionItem = (int)Catalogue.ShopItemType.Subscription;
    public const int PiggyBankItem = (int)Catalogue.ShopItemType.PiggyBank;

    /// <summary>Buys gem pack <paramref name="index"/> of the shop; false when nothing started.</summary>
    public static bool BuyGemPack(int index)
    {
        Constants.Print(DebugLevel.ciritical, "[MenuManager] BuyShopGemPack,shopGemPackIndex:" + index.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return index >= 0 && index < PlayerProfile.shopGemPacks.Count
            && StorePaths.Buy(Catalogue.ShopItemType.Gem, index, null, Offers.SpecialOfferType.Bundle, BazzarStoreHandler.GetGemPackSku(index));
    }

    /// <summary>Buys the arena bundle on offer; false without one.</summary>
    public static bool BuyShopBundlePack() =>
        PlayerProfile.shopBundlePack is { } pack
        && StorePaths.Buy(Catalogue.ShopItemType.Bundle, pack.bundleIndex, null, Offers.SpecialOfferType.Bundle, BazzarStoreHandler.GetAreaBundleSku(pack.bundleIndex, pack.bundleCost));

    /// <summary>Buys the starter pack of that id; false when the shop does not offer it.</summary>
    public static bool BuyStarterPack(string offerID) =>
        PlayerProfile.GetStarterPackOfferByOfferId(offerID) is { IsAvailable: true } offer
        && StorePaths.Buy(Catalogue.ShopItemType.StarterPack, -1, offerID, Offers.SpecialOfferType.Bundle, BazzarStoreHandler.GetDynamicCostSkU(offer.cost));

    /// <summary>Breaks the piggy bank at its level's price; false without a bank, or past the level table.</summary>
    public static bool BuyPiggyBank() =>
        PlayerProfile.piggyBank is { enabled: true } bank
        && bank.Level is { } level
        && StorePaths.Buy(Catalogue.ShopItemType.PiggyBank, -1, null, Offers.SpecialOfferType.Bundle, BazzarStoreHandler.GetDynamicCostSkU(level.price));

    /// <summary>Buys a month or a year of subscription when it may be bought now; the test builds say nothing about it.</summary>
    public static bool BuySubscription(Subscription.SubscriptionType type) =>
        CanBuySubscription(type)
        && StorePaths.Buy(Catalogue.ShopItemType.Subscription, (int)type, null, Offers.SpecialOfferType.Bundle, BazzarStoreHandler.GetSubscriptionSku(type), toastWhenUnavailable: false);

    /// <summary>
    /// A subscription may be bought while none runs and the shop offers it; a running one only renewed by hand in its
    /// last days, or a month turned into a year, as the subscription's rules allow.
    /// </summary>
    public static bool CanBuySubscription(Subscription.SubscriptionType type) => PlayerProfile.subscriptionState is { } state && state.IsSubscribed()
        ? type == state.subscriptionType ? state.CanManualyRenewSusbcription() : state.CanUpgradeSusbcription()
        : PlayerProfile.subscriptionOffer is { isAvailable: true };
}
