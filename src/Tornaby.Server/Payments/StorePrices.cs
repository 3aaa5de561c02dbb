using Microsoft.Data.Sqlite;
using Tornaby.Rules;
using Tornaby.Server.Profile;
using Tornaby.Server.Shop;

namespace Tornaby.Server.Payments;

/// <summary>
/// What an item sold for money costs now, from the server's own shop: its price and its store product. Only what
/// the player's shop offers has a price: a gem pack of the list, his arena's bundle until bought, the starter pack on
/// offer, a month or a year of subscription, the piggy bank once it may be broken, and what other features sell for money while they sell it. The device's word on a price is never taken.
/// </summary>
public sealed class StorePrices(Economy economy, PersonalShop shop, Piggy.PiggyDesign piggy, IReadOnlyList<IMoneySale> sales)
{
    public (int Price, string Product)? Of(SqliteTransaction data, string uid, int itemType, int itemIndex, string offerId, string store, double now)
    {
        var (state, profile) = shop.Refresh(data, uid, now);
        var packs = StoreProducts.PackProducts(store);
        if (sales.Where(sale => sale.ItemType == itemType).Select(sale => sale.Price(data, uid, itemIndex, offerId, now)).FirstOrDefault(price => price is not null) is { } salePrice)
        {
            return (salePrice, StoreProducts.ForPrice(salePrice));
        }

        switch (itemType)
        {
            case MoneyPurchases.GemPack when itemIndex >= 0 && itemIndex < economy.GemPacks.Count:
                var cost = economy.GemPacks[itemIndex].Cost;
                return (cost, StoreProducts.GemPack(itemIndex, cost, packs));
            case MoneyPurchases.Bundle when itemIndex == profile.Arena && itemIndex >= 0 && itemIndex < economy.Bundles.Count && !state.BoughtArenaPacks.Contains(itemIndex):
                var price = Economy.Int(economy.Bundles[itemIndex], "cost");
                return (price, StoreProducts.ArenaBundle(itemIndex, price, packs));
            case MoneyPurchases.StarterPack when StarterPackDesign.OnOffer(state.StarterPack, now) && state.StarterPack!.OfferId == offerId:
                return (StarterPackDesign.Cost, StoreProducts.ForPrice(StarterPackDesign.Cost));
            case MoneyPurchases.StarterPack when Offers.StarterPairDesign.Sellable(state.StarterPair, offerId, now) is { } pack:
                return (pack.Cost, StoreProducts.ForPrice(pack.Cost));
            case Offers.OfferSales.ItemType when Offers.OfferSales.MoneyPrice(state, profile, itemIndex, offerId, now) is { } offerPrice:
                return (offerPrice, StoreProducts.ForPrice(offerPrice));
            case MoneyPurchases.Subscription when itemIndex is SubscriptionDesign.Monthly or SubscriptionDesign.Yearly
                && SubscriptionDesign.MayBuy(profile.Subscription, itemIndex, store, now):
                return (SubscriptionDesign.Cost(itemIndex), StoreProducts.Subscription(itemIndex == SubscriptionDesign.Yearly));
            case Piggy.PiggyDesign.ItemType when piggy.Current(profile.PiggyBank, now) is var bank && piggy.CanBuy(bank, now):
                return (piggy.Price(bank.Level), StoreProducts.ForPrice(piggy.Price(bank.Level)));
            default:
                return null;
        }
    }
}
