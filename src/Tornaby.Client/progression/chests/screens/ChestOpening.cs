using Tornaby.Client.GameData;
using Tornaby.Client.GameData.Profile;
using Tornaby.Client.Menus;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Progression.Chests.Screens;

/// <summary>
/// The way into an opening: one chest at a time, the request sent, the card page shown and the pick screen
/// started. The slot pop-up, the ready slots, the free and crown chests all come through here.
/// </summary>
public static class ChestOpening
{
    /// <summary>Opens a chest; false while another opening runs or when the player state refuses it.</summary>
    public static bool Open(ChestType type, ChestGroups group, int slot, bool withKey = false)
    {
        if (MenuManager.Instance is not { } menu || menu.isCollectingCards || menu.activeMenuObjects?.Activate(MenuState.Card) != true)
        {
            return false;
        }

        if (!ProfileActions.OpenChest(type, group, slot, withKey))
        {
            return false;
        }

        var screen = World.FindFirst<CardsCollectManager>(includeInactive: true);
        screen?.StartCollectingCards(type, group);
        menu.SetAnimTrigger(MenuState.Card);
        menu.isCollectingCards = true;
        MenuManager.RaiseOpenChest(type == ChestType.Fortune);
        return true;
    }

    /// <summary>A slot chest: free once ready, else for its gems or a key.</summary>
    public static bool OpenSlot(int slot, bool withKey = false)
    {
        var chest = PlayerProfile.GetChest(slot);
        if (!chest.hasValue)
        {
            return false;
        }

        var price = PlayerProfile.neededGemToOpenChest(slot, chest.type);
        if (!withKey && price > PlayerProfile.gem)
        {
            MenuManager.Instance?.ShowPopupForShop(price);
            return false;
        }

        if (!Open(chest.type, ChestGroups.Normal, slot, withKey))
        {
            return false;
        }

        ChestQueue.UnlockQueuedChestIfPossible(slot);
        return true;
    }

    /// <summary>
    /// Whether a key may open the slot's chest: one that waits, or unlocks with more than the key's limit left.
    /// The server refuses a key on any other, so the press is turned away here rather than sent.
    /// </summary>
    public static bool KeyOpens(int slot)
    {
        var chest = PlayerProfile.GetChest(slot);
        var limit = PlayerProfile.inventory?.configs.ChestKeyIgnoreTimeThreshold ?? 0;
        return chest.hasValue && (chest.chestState is ChestState.locked or ChestState.queued
            || (chest.chestState == ChestState.unlocking && PlayerProfile.ChestSecondsLeft(slot) > limit));
    }

    /// <summary>Chest keys the player holds.</summary>
    public static int Keys() => PlayerProfile.inventory?.tools.ChestKey.itemCount ?? 0;
}
