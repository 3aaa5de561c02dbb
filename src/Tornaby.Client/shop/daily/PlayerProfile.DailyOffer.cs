using Tornaby.Client.GameData.Profile;
using Tornaby.Client.Shop;
using Tornaby.Client.Shop.Daily;
using Tornaby.Client.Shop.Offers;

namespace Tornaby.Client;

/// <summary>Buying one item of the day's offer, applied before the screen tells the server.</summary>
public static partial class PlayerProfile
{
    /// <summary>
    /// Gifts pay out at once; cards are paid in gems or gold, missing gold first bought with gems when the
    /// gems reach. False, with nothing changed, for a used-up or still locked item, a short balance or a store price.
    /// </summary>
    public static bool BuyShopDailyOffer(int offerItemIndex)
    {
        // An item still locked by experience is refused, as the server refuses it.
        if (shopDailyOffer?.Item(offerItemIndex) is not { buyLimit: > 0 } item || experience < item.neededXp)
        {
            return false;
        }

        switch (item.type)
        {
            case DailyOfferType.FreeGold:
                gold += item.amount;
                PurchaseReports.DailyGift("Gold", item.amount);
                break;
            case DailyOfferType.VideoGem:
                gem += item.amount;
                PurchaseReports.DailyGift("Gem", item.amount);
                break;
            case DailyOfferType.Ab1 or DailyOfferType.Ab2 or DailyOfferType.Ab3 or DailyOfferType.Hero:
                if (!PayDailyOfferCard(item))
                {
                    return false;
                }

                AddCardToProfile(new Card(item.CardKind!.Value, item.heroIndex, item.amount), -1, true);
                PurchaseReports.DailyCard(item, item.CardKind.Value);
                break;
            default:
                return false;
        }

        shopDailyOffer.ReduceDailyOfferItem(offerItemIndex);
        RaiseShopDailyOfferItemBought(offerItemIndex);
        return true;
    }

    private static bool PayDailyOfferCard(DailyOfferItem item)
    {
        switch (item.costType)
        {
            case CostType.Gem when gem >= item.cost:
                gem -= item.cost;
                return true;
            case CostType.Gold:
                if (gold < item.cost && gem >= NeededGemForGold(item.cost - gold))
                {
                    BuyMissingGoldByGem(item.cost - gold, "buyDailyOfffer");
                }

                if (gold < item.cost)
                {
                    return false;
                }

                gold -= item.cost;
                return true;
            default:
                return false;
        }
    }
}
