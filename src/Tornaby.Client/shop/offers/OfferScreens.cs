using Tornaby.Client.Menus;
using Tornaby.Client.Menus.Main;
using Tornaby.Client.Shop.Offers.Cards;
using Tornaby.Client.Shop.Starter.Cards;

namespace Tornaby.Client.Shop.Offers;

/// <summary>
/// Hangs the timed offers on the game: their shop cards and pop-up cards, the main page's offer button, and the
/// moments they pop up by themselves after sign-in, after the tutorial and after an arena upgrade.
/// </summary>
public static class OfferScreens
{
    public static void Install()
    {
        ShopSettings.Register(ShopItem.SpecialOffer, ShopSection.Offers, NewSpecialOfferShopItem.Build, NewSpecialOfferShopItem.Shows);
        ShopSettings.Register(ShopItem.SpecialOfferPopUP, ShopSection.Offers, NewSpecialOfferPopUpShopItem.Build, static () => false);
        ShopSettings.Register(ShopItem.PersonalOffer, ShopSection.Offers, NewPersonalOfferShopItem.Build, NewPersonalOfferShopItem.Shows);
        ShopSettings.Register(ShopItem.ArenaBundle, ShopSection.Offers, NewArenaBundleShopItem.Build, NewArenaBundleShopItem.Shows);
        ShopSettings.Register(ShopItem.StarterPack, ShopSection.Offers, NewStarterPackShopItem.Build, NewStarterPackShopItem.Shows);
        MainMenuLayout.FillMainPage -= MenuOfferButtonLayout.Fill;
        MainMenuLayout.FillMainPage += MenuOfferButtonLayout.Fill;
        MenuHooks.AfterReferralQuestion = static () => MenuManager.Instance?.ShowStarterPackPopUpAfterTutorial();
    }
}
