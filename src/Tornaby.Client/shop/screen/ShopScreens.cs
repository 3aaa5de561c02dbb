/*
 * Hands the shop's builders to the menu: the page's goes to MenuPages, each card kind's to
 * ShopSettings, which later answers from its list whether a kind shows and in which section. Three
 * further installers run before the main page's marks are hooked up.
 */
using Tornaby.Client.Menus;
using Tornaby.Client.Menus.Main;
using Tornaby.Client.Shop.Packs;

namespace Tornaby.Client.Shop;

/// <summary>Hangs the shop on the menu: its page, its gem and gold cards, and the two "new" marks on the main page's Shop button.</summary>
public static class ShopScreens
{
    public static void Install()
    {
        MenuPages.Register(MenuState.Shop, ShopLayout.Build);
        ShopSettings.Register(ShopItem.Gems, ShopSection.GemPack, NewGemPacksShopItem.Build);
        ShopSettings.Register(ShopItem.Coins, ShopSection.CoinPack, NewGoldPacksShopItem.Build);
        // The condition is asked anew at each ShopSettings.Shows call, so a null or empty list
        // hides the card; a kind registered without one always shows.
        ShopSettings.Register(ShopItem.TodaySpecial, ShopSection.TodaySpecial, Daily.Tiles.NewDailyOffersShopItem.Build, static () => PlayerProfile.shopDailyOffer is { dailyOfferItems.Count: > 0 });
        ShopSettings.Register(ShopItem.Chests, ShopSection.Chest, Chests.NewChestOffersShopItem.Build);
        ShopSettings.Register(ShopItem.RedeemCode, ShopSection.CoinPack, Redeem.NewRedeemCodeShopItem.Build, Redeem.NewRedeemCodeShopItem.Shows);
        ShopSettings.Register(ShopItem.TapjoyOfferWall, ShopSection.CoinPack, Offerwall.NewTapjoyOfferWallShopItem.Build, Offerwall.NewTapjoyOfferWallShopItem.Shows);
        PiggyScreens.Install();
        Offers.OfferScreens.Install();
        PassCard.PassCardScreens.Install();
        // Removing first keeps a single subscription however often Install runs; two would make
        // Fill hang a second pair of marks on the button.
        MainMenuLayout.FillMainPage -= ShopMarks.Fill;
        MainMenuLayout.FillMainPage += ShopMarks.Fill;
    }
}
