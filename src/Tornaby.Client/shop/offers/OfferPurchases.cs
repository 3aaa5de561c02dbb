using System.Globalization;
using Tornaby.Client.Analytics;
using Tornaby.Client.Core;
using Tornaby.Client.Menus;
using Tornaby.Client.Shop.Starter;

namespace Tornaby.Client.Shop.Offers;

/// <summary>The starter pack's and the arena bundle's purchases for money, each through the one store road.</summary>
public static class OfferPurchases
{
    public static StarterPackOffer? lastStarterPackOffer { get; private set; }

    public static string lastStarterPackSource { get; private set; } = "";

    public static void BuyStarterPack(StarterPackOffer offer, string source)
    {
        ArgumentNullException.ThrowIfNull(offer);
        if (StorePaths.isBuyingItem)
        {
            return;
        }

        (lastStarterPackSource, lastStarterPackOffer) = (source, offer);
        GameAnalytics.NewDesignEvent("StarterPack:" + (offer.isNormalOffer ? "Normal" : "Grand") + ":Clicked:" + source + ":" + offer.popupShowRule);
        Constants.Print(DebugLevel.ciritical, "[MenuManager] BuyShopStarterPack, offerID: " + offer.offerID + ", Cost: " + offer.cost.ToString(CultureInfo.InvariantCulture));
        // The last-chance pair is sold too, so the pack on the card is bought as it is rather than looked up.
        if (offer.IsAvailable)
        {
            StorePaths.Buy(Catalogue.ShopItemType.StarterPack, -1, offer.offerID, SpecialOfferType.Bundle, BazzarStoreHandler.GetDynamicCostSkU(offer.cost));
        }
    }

    /// <summary>The last arena bundle purchase started from the shop's card.</summary>
    public static bool isArenaBundleBuyAttemptFromShop { get; private set; }

    public static void BuyBundlePack(int index, bool isFromShop)
    {
        if (StorePaths.isBuyingItem)
        {
            return;
        }

        isArenaBundleBuyAttemptFromShop = isFromShop;
        Constants.Print(DebugLevel.ciritical, "[MenuManager] BuyShopBundlePack,shopBundlePackIndex:" + index.ToString(CultureInfo.InvariantCulture));
        StorePurchases.BuyShopBundlePack();
    }

    /// <summary>A confirmed arena bundle: counted as bought by the shop when its purchase started there.</summary>
    public static void BundleBought(Catalogue.ShopBundlePack? bundle)
    {
        if (isArenaBundleBuyAttemptFromShop)
        {
            MenuManager.NewShopAnalytics?.RegisterNewAction(NewShopAnalytics.ShopSection.ArenaPack, NewShopAnalytics.ShopAcition.Bought, 0, bundle is { uspArray.Count: > 0 });
        }
    }

    /// <summary>
    /// A confirmed starter pack: the design event of the pack whose purchase started last, with where it started and
    /// its show rule, and the shop's count when it started there.
    /// </summary>
    public static void StarterBought(StarterPackOffer? bought)
    {
        if (lastStarterPackOffer is { } asked)
        {
            GameAnalytics.NewDesignEvent("StarterPack:" + (asked.isNormalOffer ? "Normal" : "Grand") + ":Bought:" + lastStarterPackSource + ":" + asked.popupShowRule);
        }

        if (lastStarterPackSource == "Shop" && MenuManager.NewShopAnalytics is { } shop)
        {
            shop.RegisterNewAction(NewShopAnalytics.ShopSection.StarterPack, NewShopAnalytics.ShopAcition.Bought, shop.lastStartePackIndex, bought?.HasUSP ?? false);
        }
    }
}
