using Tornaby.Client.Menus;

namespace Tornaby.Client.Shop;

/// <summary>Cards that leave the shop, and the shop's own way back to the main page.</summary>
public sealed partial class NewShopManager
{
    /// <summary>Plays the exit of the first card of a kind; its end removes it.</summary>
    public void RemoveItem(ShopItem kind) => Find(kind)?.Exit();

    public void OnItemExitDone(ShopItem kind)
    {
        if (Find(kind) is not { } card)
        {
            return;
        }

        items.Remove(card);
        card.Object.Destroy();
        var section = ShopSettings.GetSection(kind);
        if (items.Exists(c => c.Section == section))
        {
            return;
        }

        var order = new List<ShopSection>();
        foreach (var left in items)
        {
            if (!order.Contains(left.Section))
            {
                order.Add(left.Section);
            }
        }

        shopSections.Clear();
        shopSections.AddRange(order);
        shortcut.SetOrder(order, OnShortcutClick);
    }

    public void OnBackClick()
    {
        if (isExiting || MenuManager.Instance is not { } menu)
        {
            return;
        }

        // The cards just bought of today's specials go first: they close at once, booked, and the shop stays.
        if (menu.MadeDailyOfferReward is { IsOpen: true } reward)
        {
            reward.ForceClose();
            return;
        }

        menu.SetAnimTrigger(MenuState.Main);
        menu.After(exitDelay, OnShopBack);
        isExiting = true;
    }

    public void OnShopBack()
    {
        isExiting = false;
        ScrollToTop();
    }
}
