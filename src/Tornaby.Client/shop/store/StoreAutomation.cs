using Tornaby.Client.Core;

namespace Tornaby.Client.Shop;

/// <summary>What the pilot reads and sets of the store: its failure switches, the logs and the store's own purchases.</summary>
public static class StoreAutomation
{
    public static void SetFaults(string faults)
    {
        StandInBilling.Faults.Clear();
        StandInBilling.Faults.UnionWith(faults.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
    }

    private static string lastLink = "";

    /// <summary>Keeps the links the game opens instead of handing them to a browser.</summary>
    public static void CaptureLinks() => Engine.Platform.OpenUrl = static url => lastLink = url;

    public static string LastLink() => lastLink;

    public static int LoggedPurchases() => BazzarStoreHandler.Log.Entries.Count + StoreManager.Log.Entries.Count;

    public static int UnconsumedPurchases() => StandInBilling.Unconsumed().Count;

    public static bool IsBuyingItem() => StorePaths.isBuyingItem;

    public static bool SheetOpen() => StoreSheet.IsOpen;

    /// <summary>How many credited payments this run reported as revenue.</summary>
    public static int RevenueReports() =>
        Analytics.AnalyticsLog.Entries.Count(e => e.Kind == "design" && e.Name.StartsWith("IAP:Confirmed:", StringComparison.Ordinal));

    /// <summary>The Xsolla box waits for the player to pay on the checkout page.</summary>
    public static bool XsollaWaiting() => CheckoutWait.waitingPopupForXsollaIsOnScreen;

    /// <summary>The purchase box as it waits for the server's confirmation.</summary>
    public static void ShowProcessing() =>
        Menus.MenuManager.Instance?.popupMessagePurchase.OpenWaitMessage(Constants.FormatString(TC.GetUIString("KEY_WAIT_PLEASE")), Constants.FormatString(TC.GetUIString("KEY_PROCESSING_PURCHASE")));

    /// <summary>Plays another edition from here on, as its build would.</summary>
    public static void SetEdition(string edition) => Constants.store = Enum.Parse<Store>(edition);

    /// <summary>
    /// What purchases for money change of the shop the device holds: the first gem pack's bonus, the gem packs, the
    /// arena bundle on offer and each starter pack on offer with whether it was bought.
    /// </summary>
    public static string ShopSummary()
    {
        var shop = PlayerProfile.Shop;
        var starters = string.Join(",", (PlayerProfile.GetStarterPackOffers() ?? []).Select(p => p.offerID + (p.isBought ? ":bought" : "")));
        return FormattableString.Invariant(
            $"firstGemBonus={shop.IsEligibleForFirstGemPurchase} gemPacks={string.Join(",", shop.GemPacks.Select(p => p.gemAmount))} bundle={shop.BundlePack?.bundleIndex ?? -1} starters={starters}");
    }

    /// <summary>The purchase box waits for the server's confirmation.</summary>
    public static bool ConfirmationAwaited() => Menus.MenuManager.Instance is { } menu && menu.PurchaseBoxOpen;
}
