/*
 * Turns shop actions into design events through per-item lists of steps already sent.
 * RegisterNewAction picks the action's flow, walks it from the start and hands each missing step
 * to SendAnalyticsAndAddToActionListsPerSection, which records and sends it. The lists are keyed
 * by section and index, and OnShopOpen clears them through the menu's static event, which holds
 * the instance until Dispose.
 */
using Tornaby.Client.Menus;

namespace Tornaby.Client.Analytics;

/// <summary>
/// The shop funnel: items report that they were shown, clicked, attempted, bought or paid for with a video;
/// the steps of the same flow not yet reported for the item are filled in first, each step is sent once,
/// and an item whose flow is complete is forgotten. Every opening of the shop starts all funnels afresh.
/// </summary>
public sealed class NewShopAnalytics : IDisposable
{
    /// <summary>
    /// Member names go into the event ids and list keys as written, so renaming one changes what is
    /// reported.
    /// </summary>
    public enum ShopSection
    {
        SpecialOffer = 0,
        personalOffer = 1,
        BattlePass = 2,
        StarterPack = 3,
        ArenaPack = 4,
        UpgradeOffer = 5,
        HeroSkinOffer = 6,
        TodaySpecial = 7,
        Chest = 8,
        GemPack = 9,
        CoinPack = 10,
        NewHeroOffer = 11,
        CompetitiveEL = 12,
    }

    public enum ShopAcition
    {
        Displayed = 0,
        Clicked = 1,
        Purchased = 2,
        WatchedAd = 3,
        AttemptToBuy = 4,
        Bought = 5,
    }

    public static readonly ShopAcition[] RealPurchaseFlow = [ShopAcition.Displayed, ShopAcition.AttemptToBuy, ShopAcition.Bought];
    public static readonly ShopAcition[] BuyWithInGameResourcesFlow = [ShopAcition.Displayed, ShopAcition.Clicked, ShopAcition.Purchased];
    public static readonly ShopAcition[] BuyWithAdFlow = [ShopAcition.Displayed, ShopAcition.Clicked, ShopAcition.WatchedAd];

    /// <summary>The order decides which flow an action belongs to: the first that holds it.</summary>
    public static readonly ShopAcition[][] Flows = [RealPurchaseFlow, BuyWithInGameResourcesFlow, BuyWithAdFlow];

    public NewShopAnalytics()
    {
        MenuManager.OnShopOpenEvent -= OnShopOpen;
        MenuManager.OnShopOpenEvent += OnShopOpen;
    }

    public Dictionary<string, List<ShopAcition>> ActionListsPerSection { get; } = [];

    /// <summary>
    /// Index of the last SpecialOffer step sent; a step already recorded leaves it alone, and
    /// opening the shop does not reset it.
    /// </summary>
    public int lastSPIndex { get; private set; }

    public int lastGemIndex { get; private set; }

    public int lastStartePackIndex { get; private set; }

    /// <summary>
    /// Clicked sits in two flows and resolves to BuyWithInGameResourcesFlow; a later WatchedAd
    /// still finds Displayed and Clicked recorded, because the lists are not kept per flow.
    /// </summary>
    public static ShopAcition[]? FindFlow(ShopAcition action) => Array.Find(Flows, flow => Array.IndexOf(flow, action) >= 0);

    public void OnShopOpen() => ActionListsPerSection.Clear();

    public void RegisterNewAction(ShopSection section, ShopAcition action, int index, bool hasUSP)
    {
        if (FindFlow(action) is not { } flow)
        {
            return;
        }

        for (var i = 0; i < flow.Length; i++)
        {
            var step = flow[i];
            // Purchased on an item that has only Displayed recorded sends Clicked, then Purchased.
            if (!ActionListsPerSectionContains(section, step, index))
            {
                SendAnalyticsAndAddToActionListsPerSection(section, step, index, hasUSP);
            }

            if (step != action)
            {
                continue;
            }

            // Forgetting the item lets its next action start over: a second Purchased sends
            // Displayed, Clicked and Purchased again.
            if (i == flow.Length - 1)
            {
                ActionListsPerSection.Remove(Key(section, index));
            }

            return;
        }
    }

    public bool ActionListsPerSectionContains(ShopSection section, ShopAcition action, int index) =>
        ActionListsPerSection.TryGetValue(Key(section, index), out var list) && list.Contains(action);

    /// <summary>
    /// Adds and sends without looking for an earlier record; RegisterNewAction makes that check
    /// first.
    /// </summary>
    public void SendAnalyticsAndAddToActionListsPerSection(ShopSection section, ShopAcition action, int index, bool hasUSP)
    {
        var key = Key(section, index);
        if (!ActionListsPerSection.TryGetValue(key, out var list))
        {
            ActionListsPerSection[key] = list = [];
        }

        list.Add(action);
        switch (section)
        {
            case ShopSection.GemPack:
                lastGemIndex = index;
                break;
            case ShopSection.StarterPack:
                lastStartePackIndex = index;
                break;
            case ShopSection.SpecialOffer:
                lastSPIndex = index;
                break;
        }

        // The mark goes into the ids but not the key, so a step sent without it is not sent again
        // with it.
        var usp = hasUSP ? "USP" : "";
        GameAnalytics.NewDesignEvent("NewShop:" + section + usp + ":" + action);
        // Index 3 of GemPack with the mark gives "NewShop:GemPackUSP:Clicked" for the section and
        // "NewShop:GemPack3USP:Clicked" for the item.
        GameAnalytics.NewDesignEvent("NewShop:" + key + usp + ":" + action);
    }

    public void Dispose() => MenuManager.OnShopOpenEvent -= OnShopOpen;

    private static string Key(ShopSection section, int index) => section + index.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
