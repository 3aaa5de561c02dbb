using System.Globalization;
using Tornaby.Client.Analytics;
using Tornaby.Client.Kit;
using Tornaby.Client.Menus;
using Tornaby.Client.Progression.Quests.Screens;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Shop;

/// <summary>
/// Opening the shop at a place: the gem packs, pointing at one that covers a shortfall, or the gold packs;
/// what stands over the menu closes first, and the tutorial and an open box refuse.
/// </summary>
public static class ShopNavigation
{
    /// <summary>Opens the gem section; a positive <paramref name="neededGem"/> points at the pack that covers what the gems lack of it.</summary>
    public static void GotoShopGem(MenuManager menu, int neededGem, bool fromPopUps)
    {
        menu.CollectBattleReward(true);
        CloseQuests();
        if (HeldByFriendlyBattle()
            || CloseEventPanels(menu, () => GotoShopGem(menu, neededGem, fromPopUps))
            || menu.IsBoxOpen)
        {
            return;
        }

        CloseDailyOfferCard(menu);
        if (!Enter(menu, fromPopUps ? "notenough_popup" : "currency_button", fromPopUps ? "notenough_popup" : "diamond") || NewShopManager.Current is not { } shop)
        {
            return;
        }

        if (neededGem >= 1)
        {
            shop.FocusGem(neededGem);
        }
        else
        {
            shop.MoveToItem(ShopItem.Gems);
        }
    }

    /// <summary>The top bar's gem button: an open inventory closes first, and the shop opens once it is gone.</summary>
    public static void GoToShopGemSection(MenuManager menu)
    {
        menu.ClosePendingPopup();
        if (CloseInventory(menu, () => GoToShopGemSection(menu)))
        {
            return;
        }

        GotoShopGem(menu, 0, false);
    }

    /// <summary>The top bar's gold button, as the gem button but to the gold packs.</summary>
    public static void GoToShopCoinSection(MenuManager menu)
    {
        menu.CollectBattleReward(true);
        menu.ClosePendingPopup();
        if (HeldByFriendlyBattle()
            || CloseEventPanels(menu, () => GoToShopCoinSection(menu))
            || CloseInventory(menu, () => GoToShopCoinSection(menu)))
        {
            return;
        }

        if (!menu.IsBoxOpen && Enter(menu, "currency_button", "coin"))
        {
            NewShopManager.Current?.MoveToItem(ShopItem.Coins);
        }
    }

    /// <summary>The offer wall's place in the shop: the list's end while no offer-wall card is sold.</summary>
    public static void GotoShopOfferwall(MenuManager menu)
    {
        CloseQuests();
        if (HeldByFriendlyBattle() || menu.IsBoxOpen)
        {
            return;
        }

        CloseDailyOfferCard(menu);
        if (Enter(menu, null, null))
        {
            NewShopManager.Current?.MoveToItem(ShopItem.TapjoyOfferWall);
        }
    }

    /// <summary>The time the inventory takes to close before the shop is asked for again.</summary>
    public const float InventoryCloseDelay = 0.6f;

    private static void CloseQuests()
    {
        if (QuestMenu.Current is { } quests && quests.Exists() && quests.IsOpen())
        {
            quests.Close();
        }
    }

    // A friendly-battle offer of the player's holds him on the clan page, with its warning.
    private static bool HeldByFriendlyBattle()
    {
        if (Clans.Screens.ClanManager.Instance is { isInFriendlyBattle: true } clan && clan.Exists())
        {
            clan.FriendlyBattleWarn();
            return true;
        }

        return false;
    }

    // The card of today's specials shown up close (its buy short of gems leads here) closes with the jump.
    private static void CloseDailyOfferCard(MenuManager menu) => menu.MadeDailyOfferCardsPopup?.CloseMessage();

    // The inventory open under the top bar closes first, and the shop opens once it is gone; true when a retry waits.
    private static bool CloseInventory(MenuManager menu, Action retry)
    {
        if (menu.inventoryManager is not { InventoryIsOpen: true } inventory)
        {
            return false;
        }

        inventory.OnBackButtonClick(false);
        menu.After(InventoryCloseDelay, retry);
        return true;
    }

    /// <summary>The time an event panel takes to close before the shop is asked for again.</summary>
    public const float PanelCloseDelay = 0.35f;

    // The league's or the pass's panel open over the menu (the pass's skip short of gems leads here) closes
    // first, and the shop opens once it is gone; true when a retry waits. The league's shop panel, when it is the
    // one shown, leaves the top bar's money up on its way out to the shop.
    private static bool CloseEventPanels(MenuManager menu, Action retry)
    {
        if (League.Screens.EventLeagueManager.Current is { isOpen: true } league)
        {
            if (league.Shop is { isOpen: true })
            {
                menu.eventLeagueShopToShop = true;
            }

            league.CloseEventLeaguePanel(false);
        }
        else if (Screens.BattlePassPanel.Find() is { isOpen: true } pass)
        {
            pass.ClosePanel(false);
        }
        else
        {
            return false;
        }

        menu.After(PanelCloseDelay, retry);
        return true;
    }

    // The tutorial refuses with its toast; a switch that happened counts as a visit, from where it came.
    private static bool Enter(MenuManager menu, string? from, string? showFrom)
    {
        if (Constants.isTutorial)
        {
            menu.Refuse("KEY_STORE_UNLOCKED_AFTER_TUT");
            return false;
        }

        // Asked again while it shows, the shop is refused as a repeat, but counts the visit and clears its marks.
        if (menu.Show(MenuState.Shop) && from is not null)
        {
            MenuAnalytics.Event("Shop_Visited", ("current_arena", (PlayerProfile.GetArenaIndex() + 1).ToString(CultureInfo.InvariantCulture)), ("from", from));
            MenuAnalytics.Event("scr_shop", ("show_from", showFrom!));
        }

        // A page built just now lays its cards out at once, so the scroll finds them.
        if (NewShopManager.Current is { canReload: false } shop)
        {
            shop.Init();
        }

        return menu.GetMenuState() == MenuState.Shop;
    }

    /// <summary>The not-enough-gems box: its button opens the gem packs at one that covers <paramref name="neededGem"/>.</summary>
    public static void ShowPopupForShop(MenuManager menu, int neededGem, Action? confirmCallback, Action? cancelCallback)
    {
        var offerWall = PlayerProfile.freeGem is { enabled: true };
        menu.popupMessage.ShowMessage(
            Texts.Get("KEY_NOT_ENOUGH_GEM"),
            Texts.Get("KEY_BUY_FROM_SHOP"),
            Texts.Get("KEY_SHOP"),
            "",
            false,
            null,
            null,
            () =>
            {
                GotoShopGem(menu, neededGem, true);
                confirmCallback?.Invoke();
            },
            secButtonCB: offerWall ? () =>
            {
                GotoShopOfferwall(menu);
                confirmCallback?.Invoke();
            }
        : null,
            secButtonInfo: offerWall ? Texts.Get("Key_Earn") : null,
            onCloseCB: cancelCallback,
            closeWitchBackButton: true,
            mainButtonSpacing: 9f);
    }
}
