using Tornaby.Client.GameData;
using Tornaby.Client.Progression.Chests;
using Tornaby.Client.Progression.Chests.Screens;
using Tornaby.Client.Shop.Chests;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Menus;

/// <summary>The shop's chests and the fortune chest, bought for gems and opened on the card page.</summary>
public sealed partial class MenuManager
{
    /// <summary>The shop index the fortune chest is asked for by, whatever the number of shop chests.</summary>
    public const int FortuneChestShopIndex = 3;

    private ShopFortuneChestPopupManager? fortunePopup;
    private ChestPopup? shopChestPopup;

    /// <summary>The fortune chest's pop-up, made on first use.</summary>
    public ShopFortuneChestPopupManager GetFortuneChestPopup() =>
        fortunePopup is { } made && made.Exists() ? made : fortunePopup = ShopFortuneChestPopupManager.Build();

    /// <summary>A new offer came: the fortune pop-up fills itself again at its next opening.</summary>
    public void ForgetFortunePopup()
    {
        if (fortunePopup is { } made && made.Exists() && !made.IsOpen())
        {
            made.Forget();
        }
    }

    /// <summary>The chest pop-up, in the shop's form: the chest at the player's arena and its buy button.</summary>
    public ChestPopup GetShopChestPopup() =>
        shopChestPopup is { } made && made.Exists() ? made : shopChestPopup = World.FindFirst<ChestPopup>(includeInactive: true) ?? ChestPopup.Build();

    /// <summary>
    /// Pays a shop chest (or the fortune chest) and opens it; false while another chest's cards are collected, or
    /// when the gems fall short, which opens the not-enough-gems box.
    /// </summary>
    public bool BuyShopChests(int shopChestIndex, ChestType chestType)
    {
        if (isCollectingCards)
        {
            return false;
        }

        var fortune = chestType == ChestType.Fortune;
        int cost;
        if (fortune)
        {
            cost = PlayerProfile.shopFortuneChest?.cost ?? 0;
            if (!PlayerProfile.BuyShopFortuneChest())
            {
                ShowPopupForShop(cost);
                return false;
            }
        }
        else
        {
            cost = shopChestIndex >= 0 && shopChestIndex < PlayerProfile.shopChests.Count ? PlayerProfile.shopChests[shopChestIndex].cost : 0;
            if (!PlayerProfile.BuyShopChest(shopChestIndex, chestType))
            {
                ShowPopupForShop(cost);
                return false;
            }
        }

        if (!ChestOpening.Open(chestType, ChestGroups.Shop, fortune ? FortuneChestShopIndex : shopChestIndex))
        {
            PlayerProfile.RefundShopChest(cost, fortune);
            return false;
        }

        return true;
    }
}
