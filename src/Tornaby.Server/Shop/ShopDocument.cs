using System.Text.Json.Nodes;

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
            ["dailyOffer"] = new JsonObject { ["dailyOfferItems"] = new JsonArray([.. shop.DailyOffer.Select(Item)]) },
            ["isEligibleForFirstGemPurchase"] = shop.FirstGemPurchase,
        };
        if (arena >= 0 && !shop.BoughtArenaPacks.Contains(arena))
        {
            document["arenaPack"] = new JsonObject { ["item"] = arena, ["timeout"] = timeout };
            Offers.OfferShowRules.ArenaPack(document["arenaPack"]!.AsObject());
        }

        if (StarterPackDesign.OnOffer(shop.StarterPack, now))
        {
            document["starterPackOffer"] = StarterPackDesign.Document(shop.StarterPack!, now);
        }

        return document;
    }

    private static JsonObject Item(DailyOfferItem item) => new()
    {
        ["type"] = item.Type,
        ["heroIndex"] = item.HeroIndex,
        ["cost"] = item.Cost,
        ["costType"] = item.CostType,
        ["amount"] = item.Amount,
        ["buyLimit"] = item.BuyLimit,
    };
}
