/*
 * Translates purchases, resource changes, returning players and tutorial steps into the calls and
 * names the analytics services take. A purchase runs from ReportPurchaseReward, which filters the
 * reward, through PurchaseOf, which turns its item type into one PurchaseReport, and then fans out
 * with the price scaled per service. NewResourceEvent sends to GameAnalytics first, then builds a
 * DevToDev event from the flow and currency. Its gem and gold balances are read from PlayerProfile
 * at the call, so they include a gain or spend only if the profile was updated before.
 */
using System.Globalization;
using Tornaby.Client.Analytics.Services;
using Tornaby.Client.Menus;
using Tornaby.Client.Progression.Rewards;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Analytics;

/// <summary>
/// Turns one game event into reports to several analytics services at once: money purchases, currency
/// and card gains and spends, returning players and tutorial progress. It only sends; a failure is logged
/// and never reaches the caller.
/// </summary>
public static class AnalyticsReporter
{
    /// <summary>A money purchase whose reward the player claims (web checkout).</summary>
    public static void ReportPurchaseReward(RewardData reward)
    {
        if (reward.reason is not (RewardReason.Purchase or RewardReason.IAP) || string.IsNullOrEmpty(reward.transId) || reward.noAnalytics)
        {
            return;
        }

        try
        {
            var hasUSP = reward.entries?.Any(e => RewardData.CheckRewardTypeIsUSP(e.rewardType)) ?? false;
            // An item type PurchaseOf does not know gives null and ends here with nothing sent; a
            // missing index, bundle or cost throws instead and is logged below, also before the
            // first send.
            if (PurchaseOf(reward) is not { } purchase)
            {
                return;
            }

            // PiggyBank is the case without a section, so it skips the shop funnel and still
            // reports its revenue below.
            if (purchase.Section is { } section)
            {
                MenuManager.NewShopAnalytics?.RegisterNewAction(section, NewShopAnalytics.ShopAcition.Bought, purchase.FunnelIndex, hasUSP);
            }

            var price = purchase.Price;
            // The price is scaled in int arithmetic: 500 goes to GameAnalytics as 500000 and to
            // the four calls after it as 5000, while the AppsFlyer item name keeps the plain
            // "pk_500". The factor of 1000 fits an int up to a price of 2,147,483.
            GameAnalytics.NewBusinessEvent("IRR", price * 1000, purchase.ItemType, purchase.ItemId, Constants.store.ToString());
            FacebookAPI.LogPurchase(reward.transId, price * 10, purchase.FacebookId, "IRR", reward.itemType ?? "");
            // This helper catches its own failure, so Metrix and AppsFlyer still get their calls
            // when AppMetrica throws.
            AppMetricaReportRevenue(price * 10, "IRR");
            MetrixInit.RevenueEvent("oacst", price * 10, 0);
            AppsFlyerAPI.RealPayment(reward.transId, price * 10, "pk_" + Number(price), "IRR", purchase.ContentType);
        }
        catch (Exception e)
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, "exception reporting analytics to GameAnalytics:{0} ", e.Message));
        }
    }

    public static void AppMetricaReportRevenue(int cost, string currency)
    {
        try
        {
            AppMetricaAPI.SendRevenueReport(cost, currency);
        }
        catch (Exception e)
        {
            Log.Warning("Something went wrong with AppMetrica ReportRevenue. message = " + e.Message);
        }
    }

    /// <summary>A returning player's reward names the days away: "ReturningUser:7plus".</summary>
    public static void ReportReturningUser(RewardData reward)
    {
        // A reward without a day count sends nothing; a count of 0 still sends
        // "ReturningUser:0plus".
        if (reward.returnigRewardMinDays is { } days)
        {
            GameAnalytics.NewDesignEvent("ReturningUser:" + Number(days) + "plus");
        }
    }

    public static void ReportTutorialStep(int step)
    {
        DevToDevAPI.Tutorial(step);
        // A step of -1 becomes 0 in this name and so shares "Step_0" with step 0; DevToDev above
        // gets the raw -1.
        GameAnalytics.NewDesignEvent("TutorialProgress:Step_" + Number(step == -1 ? 0 : step));
    }

    /// <summary>One gain or spend of a currency or of cards; the arguments that do not apply are empty or zero.</summary>
    public static void NewResourceEvent(
        FlowType flowType,
        string currency,
        float amount,
        string itemType,
        string itemId,
        string source = "",
        string chestType = "",
        int chestArena = 0,
        string sourceGeneral = "",
        string hero = "",
        string type = "",
        int upgradeLevel = 0,
        int cardLevel = 0,
        string iap_Id = "",
        int coins_Amount = 0,
        int card_Count = 0)
    {
        // Sent for pairs the switch below does not name as well, and with the fraction of the
        // amount intact.
        GameAnalytics.NewResourceEvent(flowType, currency, amount, itemType, itemId);
        try
        {
            // The cast drops the fraction: 12.9 reaches DevToDev as 12.
            var whole = (int)amount;
            var values = new Dictionary<string, object>
            {
                ["Source"] = source,
                ["Amount"] = whole,
                ["Level"] = PlayerProfile.GetXpLevel(PlayerProfile.experience),
                ["Arena"] = PlayerProfile.arena + 1,
            };
            // Stays null for a pair outside the six cases, and DevToDev then gets nothing.
            string? name = null;
            switch (flowType, currency)
            {
                case (FlowType.Source, "Gem"):
                    values["Balance"] = PlayerProfile.gem;
                    values["Source_General"] = sourceGeneral;
                    // Source "Free" gives "none" even when an id was passed, as does an empty id
                    // with another source.
                    values["IAP_ID"] = source == "Free" || iap_Id.Length == 0 ? "none" : iap_Id;
                    name = "Gems_Get";
                    break;
                case (FlowType.Source, "Gold"):
                    values["Balance"] = PlayerProfile.gold;
                    values["Source_General"] = sourceGeneral;
                    name = "Coins_Get";
                    break;
                case (FlowType.Source, "Card"):
                    values["Chest_Type"] = chestType.Length == 0 ? "none" : chestType;
                    // The card balance is the caller's card_Count, unlike gems and gold, whose
                    // balances come from the profile.
                    values["Balance"] = card_Count;
                    values["Hero"] = hero;
                    values["Type"] = type;
                    values["Card_Level"] = cardLevel;
                    name = "Card_Get";
                    break;
                case (FlowType.Sink, "Gem"):
                    values["Balance"] = PlayerProfile.gem;
                    values["Chest_Type"] = chestType;
                    values["Chest_Arena"] = chestArena;
                    values["Source_General"] = sourceGeneral;
                    name = "Gems_Spend";
                    break;
                case (FlowType.Sink, "Gold"):
                    values["Balance"] = PlayerProfile.gold;
                    values["Hero"] = hero;
                    values["Type"] = type;
                    values["Upgrade_Level"] = upgradeLevel;
                    name = "Coins_Spend";
                    break;
                case (FlowType.Sink, "Card"):
                    values["Balance"] = card_Count;
                    values["Chest_Type"] = chestType;
                    values["Hero"] = hero;
                    values["Type"] = type;
                    values["Card_Level"] = cardLevel;
                    values["Coins_Amount"] = coins_Amount;
                    values["Coins_Balance"] = PlayerProfile.gold;
                    name = "Card_Spend";
                    break;
            }

            if (name is null)
            {
                return;
            }

            DevToDevAPI.CustomEvent(name, values);
            // The two names form one pattern tested together with the flow, so cards stop after
            // the custom event. A gain of 30 gems passes 30, "Gem" and then 0 when the source is
            // "Free", or 1 for another source.
            if (flowType == FlowType.Source && currency is "Gem" or "Gold")
            {
                DevToDevAPI.CurrencyAccrual(whole, currency, source == "Free" ? 0 : 1, source, iap_Id, chestType, chestArena);
            }
            else if (flowType == FlowType.Sink && currency is "Gem" or "Gold")
            {
                DevToDevAPI.IncrementUserData(currency == "Gem" ? "gems_spent" : "gold_spent", whole);
            }
        }
        catch (Exception e)
        {
            Log.Warning(string.Format(CultureInfo.InvariantCulture, "Something went wrong with DevToDev CustomEvent. FlowType = {0}, Currency = {1}, message = {2}", flowType, currency, e.Message));
        }
    }

    /// <summary>The name the store gives an item of this price: "PK_" and the price when the store sells one, else "PK_0".</summary>
    public static string StoreItemName(int price) =>
        PlayerProfile.shopGemPacks.Exists(p => p.Cost == price) || StorePrices.Contains(price) ? "PK_" + Number(price) : "PK_0";

    /// <summary>Further prices the store has items for, beside the gem packs'.</summary>
    public static HashSet<int> StorePrices { get; } = [];

    /// <summary>
    /// Maps itemType to the price, funnel position and names the services get, or to null for a
    /// type outside the five. Gem packs and bundles take their price from the shop data in the
    /// profile, the other three from the reward's own cost. Without a NewShopAnalytics the funnel
    /// index is 0.
    /// </summary>
    private static PurchaseReport? PurchaseOf(RewardData reward)
    {
        var shop = MenuManager.NewShopAnalytics;
        switch (reward.itemType)
        {
            case "GemPack":
                // The index is a position in shopGemPacks, so a missing or out-of-range one throws
                // and the purchase is not reported.
                var pack = PlayerProfile.shopGemPacks[reward.itemIndex ?? throw new InvalidOperationException("gem pack without an index")];
                return new(pack.Cost, NewShopAnalytics.ShopSection.GemPack, shop?.lastGemIndex ?? 0, "GemPack", pack.gemPackType + "." + Number(pack.gemAmount) + "Gem", "pk_" + Number(pack.Cost), "Gem");
            case "BundlePack":
                var bundle = PlayerProfile.GetShopBundlePackByIndex(reward.itemIndex ?? -1) ?? throw new InvalidOperationException("no such bundle");
                return new(bundle.bundleCost, NewShopAnalytics.ShopSection.ArenaPack, 0, "BundlePack", "BundlePack." + Number(bundle.bundleIndex), "pk_" + Number(bundle.bundleCost), "Bundle");
            case "SpecialOffer":
                var offerCost = Cost(reward);
                // Without an index the item id ends at the dot: offerType "X" gives "X.", and with
                // index 2 "X.2".
                var index = reward.itemIndex is { } i ? Number(i) : "";
                return new(offerCost, NewShopAnalytics.ShopSection.SpecialOffer, shop?.lastSPIndex ?? 0, reward.isEvent ? "SpecialOffer" : "PersonalOffer", reward.offerType + "." + index, StoreItemName(offerCost), "SpecialOffer");
            case "StarterPack":
                var starterCost = Cost(reward);
                return new(starterCost, NewShopAnalytics.ShopSection.StarterPack, shop?.lastStartePackIndex ?? 0, "StarterPack", "StarterPack", StoreItemName(starterCost), "StarterPack");
            case "PiggyBank":
                var piggyCost = Cost(reward);
                var level = PlayerProfile.piggyBank?.level ?? 0;
                // A level above 0 is reported one lower: 3 gives "PiggyBank.Level.2", while 1, 0
                // and a profile without a piggy bank give "PiggyBank.Level.0".
                return new(piggyCost, null, 0, "PiggyBank", "PiggyBank.Level." + Number(level > 0 ? level - 1 : level), StoreItemName(piggyCost), "PiggyBank");
            default:
                return null;
        }
    }

    private static int Cost(RewardData reward) => reward.cost ?? throw new InvalidOperationException("purchase without a cost");

    /// <summary>
    /// Invariant, so an id or event name reads the same under any device language.
    /// </summary>
    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Price is unscaled, as ReportPurchaseReward does the multiplying; a null Section means no
    /// funnel action.
    /// </summary>
    private sealed record PurchaseReport(int Price, NewShopAnalytics.ShopSection? Section, int FunnelIndex, string ItemType, string ItemId, string FacebookId, string ContentType);
}
