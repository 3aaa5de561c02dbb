using Tornaby.Client.Analytics;
using Tornaby.Client.Core;
using Tornaby.Client.Menus;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Shop.PassCard;

/// <summary>
/// The season's pass bought for money through the edition's store, and its confirmation: the pass track opens, the
/// celebration plays, and a purchase started from the shop is counted as bought.
/// </summary>
public static class PassCardPurchases
{
    public const int ItemType = (int)Catalogue.ShopItemType.BattlePass;

    /// <summary>The last purchase of the pass started from the shop's card.</summary>
    public static bool isBattlePassBuyAtemptFromShop { get; private set; }

    /// <summary>Starts the purchase at the configuration's price; nothing with 10 s or less of the season left, or while another purchase runs.</summary>
    public static bool Buy(bool fromShop)
    {
        if (!BattlePass.CanClick() || StorePaths.isBuyingItem || BattlePass.config is not { } config || PlayerProfile.battlePass is { hasBattlePass: true })
        {
            return false;
        }

        isBattlePassBuyAtemptFromShop = fromShop;
        Constants.Print(DebugLevel.ciritical, "[MenuManager] BuyBattlePass");
        return StorePaths.Buy(
            Catalogue.ShopItemType.BattlePass, -1, null, Offers.SpecialOfferType.Bundle, BazzarStoreHandler.GetDynamicCostSkU(config.price), toastWhenUnavailable: false);
    }

    /// <summary>A confirmed purchase: the season as the server now holds it, the pass marked bought.</summary>
    public static void Confirmed(MenuManager menu, JSONObject data)
    {
        if (PlayerProfile.battlePass is null)
        {
            return;
        }

        if (data["BattlePass"] is { IsObject: true })
        {
            PlayerProfile.SetNewBattlePass(data);
        }

        PlayerProfile.SetBattlePassActive(true);
        menu.OnBattlePassBoughtAnim();

        // Its revenue is reported with every confirmed payment's (ConfirmedRevenue).
        if (isBattlePassBuyAtemptFromShop)
        {
            MenuManager.NewShopAnalytics?.RegisterNewAction(NewShopAnalytics.ShopSection.BattlePass, NewShopAnalytics.ShopAcition.Bought, 0, false);
        }
    }
}
