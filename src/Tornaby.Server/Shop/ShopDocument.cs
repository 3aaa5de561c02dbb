using Tornaby.Server.Link;
using Tornaby.Wire;

namespace Tornaby.Server.Shop;

/// <summary>
/// The sign-in answer's "shop": the daily offer, the arena's bundle unless bought (none for an arena of −1),
/// the starter pack while it is on offer, and the seconds to the refresh.
/// </summary>
public static class ShopDocument
{
    public static ShopItemsDocument Build(ShopState shop, int arena, double secondsToRefresh, double now)
    {
        var timeout = (long)Math.Ceiling(secondsToRefresh);
        return new ShopItemsDocument(timeout, new DailyOffer([.. shop.DailyOffer.Select(Item)]), shop.FirstGemPurchase)
        {
            ArenaPack = arena >= 0 && !shop.BoughtArenaPacks.Contains(arena) ? Offers.OfferShowRules.ArenaPack(new ArenaPackOffer(arena, timeout)) : null,
            FortuneChestOffer = shop.Fortune is { } fortune ? FortuneDesign.Record(fortune) : null,
            StarterPackOffer = StarterPackDesign.OnOffer(shop.StarterPack, now) ? StarterPackDesign.Document(shop.StarterPack!, now) : null,
        };
    }

    private static DailyOfferEntry Item(DailyOfferItem item) =>
        new(item.Type, item.HeroIndex, item.Cost, item.CostType, item.Amount, item.BuyLimit, Math.Max(item.MaxBuyLimit, item.BuyLimit), item.NeededXp, item.HalfByVideo);
}
