using Tornaby.Client.Screens;
using Tornaby.Client.Shop.Popup;

namespace Tornaby.Client.Shop.PassCard;

/// <summary>Hangs the pass card in the shop's list and its pop-up, and lets the pass panel's Buy open it.</summary>
public static class PassCardScreens
{
    public static void Install()
    {
        ShopSettings.Register(ShopItem.BattlePass, ShopSection.Offers, PassCardLayout.Build, NewBattlePassShopItem.Shows);
        BattlePassPanel.OpenShopCard = OpenCard;
    }

    /// <summary>The pass's card alone in the shop's pop-up, while it is on sale.</summary>
    public static void OpenCard()
    {
        if (NewBattlePassShopItem.Shows())
        {
            ShopPopUp.Instance.ShowPopUp(ShopItem.BattlePass);
        }
    }
}
