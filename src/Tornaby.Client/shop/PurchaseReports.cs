/*
 * Turns finished purchases into analytics resource events, where Source marks currency or cards
 * gained and Sink marks what was paid. An exchange sends both, a chest only its price, and a gift
 * or a pack bought for money only the gain. The methods change no balance; callers pass amounts
 * already settled.
 */
using System.Globalization;
using Tornaby.Client.Analytics;
using Tornaby.Client.GameData;

namespace Tornaby.Client.Shop;

/// <summary>What the purchases with gold and gems report: one resource event for each currency that moves.</summary>
internal static class PurchaseReports
{
    public static void GoldBought(int missingGold, int price, string reason)
    {
        // The reason sits inside the item id and ties the two events together: a reason of
        // "Upgrade" gives "Change.Upgrade.Gold" here and "Change.Upgrade.Gem" for the payment.
        AnalyticsReporter.NewResourceEvent(FlowType.Source, "Gold", missingGold, "Change", "Change." + reason + ".Gold", "Gem_Exchange", sourceGeneral: "Free");
        AnalyticsReporter.NewResourceEvent(FlowType.Sink, "Gem", price, "Change", "Change." + reason + ".Gem", "Gem_Exchange", sourceGeneral: "Coins");
    }

    /// <summary>
    /// The arena is counted from zero in the profile and reported from one, so arena 0 is sent as
    /// 1.
    /// </summary>
    public static void ChestBought(string chest, int cost) =>
        AnalyticsReporter.NewResourceEvent(FlowType.Sink, "Gem", cost, "Purchase", "Chest." + chest, "Chest_Buy", chest, PlayerProfile.arena + 1, "Chest");

    public static void GoldPackBought(ShopGoldPack pack)
    {
        var name = pack.goldPackType.ToString();
        AnalyticsReporter.NewResourceEvent(FlowType.Sink, "Gem", pack.gemCost, "Purchase", "GoldPack." + name, "Coins", sourceGeneral: "Coins");
        AnalyticsReporter.NewResourceEvent(FlowType.Source, "Gold", pack.goldAmount, "Purchase", "GoldPack." + name, "IAP_Pack", sourceGeneral: "IAP");
    }

    /// <summary>
    /// The amount includes the rate but the id does not: a pack of 100 gems at rate 2 reports 200
    /// gems under "GemPack.100", so a bonus purchase keeps the same product id.
    /// </summary>
    public static void GemPackBought(ShopGemPack pack, int rate) =>
        AnalyticsReporter.NewResourceEvent(
            FlowType.Source, "Gem", rate * pack.gemAmount, "IAP", pack.gemPackType + "GemPack", "IAP_Pack", sourceGeneral: "IAP",
            iap_Id: "GemPack." + pack.gemAmount.ToString(CultureInfo.InvariantCulture));

    public static void DailyGift(string currency, int amount) =>
        AnalyticsReporter.NewResourceEvent(FlowType.Source, currency, amount, "Purchase", "FreeDailyOffer", "Free_Gift", sourceGeneral: "Free");

    /// <summary>A card of the daily offer: the cards gained, then the currency paid.</summary>
    public static void DailyCard(Daily.DailyOfferItem item, CardType kind)
    {
        var id = kind + "." + item.heroIndex;
        // Level and card count are read from the profile at this moment, so they show the state at
        // the time of the call, before or after the cards are added.
        AnalyticsReporter.NewResourceEvent(
            FlowType.Source, "Card", item.amount, "Purchase", id, "Daily_Offer", hero: item.heroIndex.ToString(), type: kind.ToString(),
            cardLevel: PlayerProfile.GetCardLevel(item.heroIndex, kind), card_Count: PlayerProfile.GetCardBallance(item.heroIndex, kind));
        AnalyticsReporter.NewResourceEvent(FlowType.Sink, item.costType.ToString(), item.cost, "Purchase", id, "Daily_Offer", hero: item.heroIndex.ToString(), type: kind.ToString());
    }
}
