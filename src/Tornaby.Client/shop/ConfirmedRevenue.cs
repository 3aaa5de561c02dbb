using Tornaby.Client.Shop.Offers;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Shop;

/// <summary>
/// What a confirmed "buyconfirm" reports, once it has been applied: the business event of its kind of item (gem
/// pack, arena bundle, special offer, starter pack, subscription, piggy bank, pass) and, when the server names the
/// store's token, the common payment reports at the price the item was sold for. A payment is reported once: a
/// token reported before reports nothing again.
/// </summary>
public static class ConfirmedRevenue
{
    /// <summary>
    /// Reports a confirmation applied just before; <paramref name="offerItemCost"/> is the price of the offer item it
    /// bought, read before it was applied, since buying from a last chance drops the copy that held it.
    /// </summary>
    public static void Report(JSONObject data, int? offerItemCost = null)
    {
        ArgumentNullException.ThrowIfNull(data);
        var token = data.GetString("token");
        if (token.Length > 0 && !PurchaseRevenue.FirstReport(token))
        {
            return;
        }

        var type = GameData.Numbers.Int(data, "itemType", -1);
        var index = GameData.Numbers.Int(data, "itemIndex", -1);
        var sku = data.GetString("productSku");
        var price = ItemPrice(data, type, index, sku, offerItemCost);
        if (token.Length == 0)
        {
            return;
        }

        var product = type == (int)Catalogue.ShopItemType.BattlePass ? BazzarStoreHandler.GetDynamicCostSkU(price).ToString() : sku;
        var name = Enum.IsDefined((Catalogue.ShopItemType)type) ? ((Catalogue.ShopItemType)type).ToString() : PurchaseRevenue.Number(type);
        PurchaseRevenue.Confirmed(token, product, price, name);
    }

    // The kind's business event; the price the common reports use, 0 for kinds that sell nothing for money here.
    private static int ItemPrice(JSONObject data, int type, int index, string sku, int? offerItemCost)
    {
        switch ((Catalogue.ShopItemType)type)
        {
            case Catalogue.ShopItemType.Gem when index >= 0 && index < PlayerProfile.shopGemPacks.Count:
                var pack = PlayerProfile.shopGemPacks[index];
                PurchaseRevenue.Business(sku, pack.Cost, "GemPack", pack.gemPackType + "." + PurchaseRevenue.Number(pack.gemAmount) + "Gem");
                return pack.Cost;
            case Catalogue.ShopItemType.Bundle when PlayerProfile.GetShopBundlePackByIndex(index) is { } bundle:
                PurchaseRevenue.Business(sku, bundle.bundleCost, "BundlePack", "BundlePack." + PurchaseRevenue.Number(bundle.bundleIndex));
                return bundle.bundleCost;
            case Catalogue.ShopItemType.SpecialOffer:
                return OfferPrice(data, index, sku, offerItemCost ?? OfferItemCost(data));
            case Catalogue.ShopItemType.StarterPack when GameData.Numbers.Int(data, "skuIndex", -1) >= 0:
                var starter = PurchaseRevenue.CostOf(data, PlayerProfile.GetStarterPackOfferByOfferId(data.GetString("offerID"))?.cost ?? 0);
                PurchaseRevenue.Business(sku, starter, "StarterPack", data.GetString("offerID"));
                return starter;
            case Catalogue.ShopItemType.Subscription when PlayerProfile.isSubscribed && PlayerProfile.subscriptionState is { } state:
                var cost = state.purchaseData?.cost ?? 0;
                var product = state.subscriptionType == Subscription.SubscriptionType.Yearly ? BazaarSKU.PK_SUBS_YEAR : BazaarSKU.PK_SUBS_MONTH;
                PurchaseRevenue.Business(product.ToString(), cost, "Subscription", data.GetString("offerID"));
                return cost;
            case Catalogue.ShopItemType.PiggyBank when data.GetString("token").Length > 0:
                // The bank has moved on to its next level: the one broken is the level before it.
                var level = PlayerProfile.piggyBank?.level ?? 0;
                var before = level > 0 ? level - 1 : 0;
                var levels = GameData.InformationAsset.Instance.GetPiggyBankLevelsInfo();
                var paid = PurchaseRevenue.CostOf(data, levels is not null && before < levels.Length ? levels[before].price : 0);
                PurchaseRevenue.Business(sku, paid, "PiggyBank", "PiggyBank.Level." + PurchaseRevenue.Number(before));
                return paid;
            case Catalogue.ShopItemType.BattlePass when BattlePass.config is { } config:
                PurchaseRevenue.Business(BazzarStoreHandler.GetDynamicCostSkU(config.price).ToString(), config.price, "Quest.GloryRoad.BattlePass", config.battlePassId ?? "");
                return config.price;
            default:
                return 0;
        }
    }

    private static int OfferPrice(JSONObject data, int index, string sku, int itemCost)
    {
        if (GameData.Numbers.Int(data, "skuIndex", -1) < 0)
        {
            return 0;
        }

        var offerType = data.GetString("offerType");
        var isEvent = data.GetBool("isEvent");
        var cost = PurchaseRevenue.CostOf(data, itemCost);
        switch (offerType)
        {
            case nameof(SpecialOfferType.Bundle):
                var id = isEvent
                    ? offerType + "." + PurchaseRevenue.Number(index)
                    : offerType + "." + sku + "." + data.GetString("rate").Replace("%", "percent", StringComparison.Ordinal);
                PurchaseRevenue.Business(sku, cost, isEvent ? "SpecialOffer" : "PersonalOffer", id);
                return cost;
            case nameof(SpecialOfferType.NewHero):
                PurchaseRevenue.Business(sku, cost, isEvent ? "SpecialOffer" : "PersonalOffer", offerType + "." + PurchaseRevenue.Number(GameData.Numbers.Int(data, "newHeroIndex")));
                return cost;
            default:
                return 0;
        }
    }

    /// <summary>The bought item's own price in the offer the shop holds, for a product that names none; 0 for none held.</summary>
    public static int OfferItemCost(JSONObject data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var (offerId, index) = (data.GetString("offerID"), GameData.Numbers.Int(data, "itemIndex", -1));
        foreach (var offer in new[] { PlayerProfile.shopSpecialOffer, PlayerProfile.shopSpecialOfferLastChance })
        {
            switch (offer)
            {
                case SpecialOfferBundle bundle when bundle.offerID == offerId && index >= 0 && index < bundle.BundleItems.Count:
                    return bundle.BundleItems[index].cost;
                case SpecialOfferNewHero hero when hero.offerID == offerId && index >= 0 && index < hero.heroItems.Count:
                    return hero.heroItems[index].cost;
            }
        }

        return 0;
    }
}
