using System.Text.Json.Nodes;
using Tornaby.Server.Link;
using Tornaby.Wire;

namespace Tornaby.Server.Shop;

/// <summary>
/// The sign-in answer's "shop": the daily offer, the arena's bundle unless bought (none for an arena of −1),
/// the starter pack while it is on offer, and the seconds to the refresh.
/// </summary>
public static class ShopDocument
{
    public static JsonObject Build(ShopState shop, int arena, double secondsToRefresh, double now)
    {
        var timeout = (long)Math.Ceiling(secondsToRefresh);
        var document = new JsonObject
        {
            ["timeout"] = timeout,
            ["dailyOffer"] = WireTree.Of(new DailyOffer([.. shop.DailyOffer.Select(Item)])),
            ["isEligibleForFirstGemPurchase"] = shop.FirstGemPurchase,
        };
        if (arena >= 0 && !shop.BoughtArenaPacks.Contains(arena))
        {
            document["arenaPack"] = WireTree.Of(new ArenaPackOffer(arena, timeout));
            Offers.OfferShowRules.ArenaPack(document["arenaPack"]!.AsObject());
        }

        if (shop.Fortune is { } fortune)
        {
            document["fortuneChestOffer"] = FortuneDesign.Document(fortune);
        }

        if (StarterPackDesign.OnOffer(shop.StarterPack, now))
        {
            document["starterPackOffer"] = StarterPackDesign.Document(shop.StarterPack!, now);
        }

        return document;
    }

    private static DailyOfferEntry Item(DailyOfferItem item) =>
        new(item.Type, item.HeroIndex, item.Cost, item.CostType, item.Amount, item.BuyLimit, Math.Max(item.MaxBuyLimit, item.BuyLimit), item.NeededXp, item.HalfByVideo);
}
