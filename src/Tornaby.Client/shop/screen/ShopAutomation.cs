using Tornaby.Client.Menus;
using Tornaby.Client.Shop.Packs;

namespace Tornaby.Client.Shop;

/// <summary>What a driving program may read of the shop, and the few set-ups its pictures need.</summary>
public static class ShopAutomation
{
    /// <summary>The cards in screen order, joined by commas.</summary>
    public static string Cards() => NewShopManager.Current is { } shop ? string.Join(',', shop.items.Select(static c => c.Item.ToString())) : "";

    /// <summary>The sections of the shortcut bar in order, joined by commas.</summary>
    public static string Shortcuts() => NewShopManager.Current is { } shop ? string.Join(',', shop.shortcut.Order) : "";

    /// <summary>The section lit in the shortcut bar, or an empty text.</summary>
    public static string Lit() => NewShopManager.Current?.shortcut.lastSection?.ToString() ?? "";

    /// <summary>The gem pack the shop last pointed at; −1 for none.</summary>
    public static int FocusedGemPack() => NewShopManager.Current?.Find(ShopItem.Gems) is NewGemPacksShopItem gems ? gems.FocusedItemIndex : -1;

    /// <summary>
    /// The shop as this device holds it, countdowns left out: what two sign-ins with nothing bought between
    /// them must agree on.
    /// </summary>
    public static string Summary()
    {
        var shop = PlayerProfile.Shop;
        var daily = shop.DailyOffer?.dailyOfferItems is { } items ? string.Join(' ', items.Select(static i => i is null ? "-" : $"{i.type}:{i.heroIndex}:{i.cost}:{i.buyLimit}")) : "-";
        return string.Join(';',
            "eligible=" + shop.IsEligibleForFirstGemPurchase,
            "order=" + string.Join(',', shop.OfferPosPriority is { Length: > 0 } order ? order : NewShopManager.DefaultOrder),
            "gems=" + string.Join(',', shop.GemPacks.Select(static p => p.Cost + ":" + p.gemAmount)),
            "gold=" + string.Join(',', shop.GoldPacks.Select(static p => p.gemCost + ":" + p.goldAmount)),
            "chests=" + string.Join(',', shop.Chests.Select(static c => c.chestType + ":" + c.cost)),
            "bundle=" + (shop.BundlePack?.bundleIndex.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "-"),
            "daily=" + daily,
            "starter=" + string.Join(',', (PlayerProfile.GetStarterPackOffers() ?? []).Select(static o => o.offerID + (o.isBought ? ":bought" : ""))));
    }

    public static bool GoldPopupOpen() => MenuManager.Instance?.GetGoldPopupMessage().isOpen ?? false;

    public static bool InstantGemOpen() => MenuManager.Instance?.GetInstantGemBuyPopup().isOpen ?? false;

    /// <summary>Whether each mark of the Shop button shows, "offer cards" as 0 or 1.</summary>
    public static string Marks() => ShopMarks.Current is { } marks ? (marks.NewOffer.ActiveSelf ? "1" : "0") + " " + (marks.NewCards.ActiveSelf ? "1" : "0") : "";

    /// <summary>For pictures: the tutorial counts as done on this device, so the shop opens.</summary>
    public static void PastTutorial() => Constants.TutorialStatus = false;

    /// <summary>For pictures: this device's copy of the player has no gems; the server keeps its own.</summary>
    public static void Poor() => PlayerProfile.gem = 0;

    /// <summary>For pictures: both marks as a new offer and new cards leave them.</summary>
    public static void MarkNew()
    {
        PlayerProfile.DevicePrefs.SetInt(ShopMarks.NewOfferKey, 1);
        PlayerProfile.DevicePrefs.SetInt(ShopMarks.NewCardsKey, 1);
        MenuManager.Instance?.CheckNewShopNotification();
    }

    /// <summary>Brings a view of the Chests card into its carousel's sight, as a swipe does; the fortune chest is the last.</summary>
    public static void FocusChestView(int index)
    {
        if (NewShopManager.Current?.Find(ShopItem.Chests) is Chests.NewChestOffersShopItem chests)
        {
            chests.SnappingDotedScrollRect.FocusOnItem(index, null);
        }
    }

    /// <summary>The fortune offer as this device holds it: price, bought, and its cards as type:hero:count.</summary>
    public static string Fortune() => PlayerProfile.shopFortuneChest is { } offer
        ? offer.cost + ";" + offer.opened + ";" + string.Join(',', offer.cards.Select(static c => $"{(int)c.type}:{(int)c.heroIndex}:{c.count}"))
        : "-";

    /// <summary>Whether the bought-cards view of today's specials may be closed now.</summary>
    public static bool DailyRewardClosable() => MenuManager.Instance?.GetDailyOfferReward() is { IsOpen: true, canClose: true };

    /// <summary>Each card's kind, whether it draws, its fade and whether it is in the live tree: what a blank shop is read by.</summary>
    public static string CardStates() => NewShopManager.Current is { } shop
        ? string.Join(',', shop.items.Select(static c => $"{c.Item}:{c.Object.GetComponent<Tornaby.Engine.Rendering.Canvas>()?.Enabled}:{c.canvasGroup?.Alpha}:{c.Object.ActiveInHierarchy}:{c.HasEntered}"))
        : "-";

    /// <summary>For pictures: this device's piggy bank holds <paramref name="gems"/>; the server keeps its own.</summary>
    public static void FillPiggy(int gems) => PlayerProfile.piggyBank?.CurrentAmount = gems;

    /// <summary>The piggy bank as this device holds it: level, gems, and whether each countdown runs.</summary>
    public static string Piggy() => PlayerProfile.piggyBank is { } bank
        ? $"{bank.enabled}:{bank.level}:{bank.CurrentAmount}:{bank.RemainingBuyCooldown > 0}:{bank.RemainingMaxedCooldown > 0}"
        : "-";

    /// <summary>The subscription as this device holds it: held, running, and whether the chest queue is open to it.</summary>
    public static string Subscription() =>
        $"{PlayerProfile.subscriptionState?.hasSubscribed ?? false}:{PlayerProfile.isSubscribed}:{Progression.Chests.ChestQueue.CanQueue}";

    /// <summary>Whether the subscription's bought animation is on show.</summary>
    public static bool SubscriptionAnimShown() => Tornaby.Engine.Core.World.FindFirst<Subscription.SubscriptionPurchasedAnim>() is not null;

    public static bool PiggyOpen() => MenuManager.Instance?.IsPiggyBankOpen ?? false;

    /// <summary>The fortune chest's pop-up, as its view's press opens it.</summary>
    public static void ShowFortune() => MenuManager.Instance?.GetFortuneChestPopup().Init();

    /// <summary>The instant-gem pop-up for a shortfall.</summary>
    public static void ShowInstantGem(int neededGems) => MenuManager.Instance?.GetInstantGemBuyPopup().ShowOptimalGemPack(neededGems, null);

    /// <summary>For pictures: the device holds one pass ticket, as after a reward that brought it.</summary>
    public static void PassTicketForPicture()
    {
        if (PlayerProfile.inventory?.GetToolItemByToolType(Progression.ToolType.CorvelPassTicket) is { } ticket)
        {
            ticket.itemCount = 1;
            Progression.Inventory.RaiseCorvelPassTicketChanged();
        }
    }
}
