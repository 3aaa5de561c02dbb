using System.Globalization;
using Tornaby.Client.Analytics;
using Tornaby.Client.Core;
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

    public static void BuyBundlePack(int index)
    {
        if (StorePaths.isBuyingItem)
        {
            return;
        }

        Constants.Print(DebugLevel.ciritical, "[MenuManager] BuyShopBundlePack,shopBundlePackIndex:" + index.ToString(CultureInfo.InvariantCulture));
        StorePurchases.BuyShopBundlePack();
    }
}
